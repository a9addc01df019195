using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>A marker's kind, code and name, as the hover label and the code labels show them.</summary>
public readonly record struct MarkerIdentity(MarkerKind Kind, string Code, string Name)
{
    /// <summary>
    /// The identity of a scan point, pair or pressure point marker; null for any other object. Without withName
    /// a pair's name is left empty, which spares a look through the catalogue.
    /// </summary>
    public static MarkerIdentity? Of(World world, SceneObject obj, bool withName = true)
    {
        if (obj.GetComponent<OnMouseClickClass>() is not null)
            return new MarkerIdentity(MarkerKind.ScanPoint, obj.Name, obj.GetComponent<ScanPointID>()?.ScanPointName ?? "");
        if (obj.GetComponent<CorrespondingPointGameObject>() is not null)
        {
            var code = PairArcCodes.PairCodeOf(obj.Name);
            return new MarkerIdentity(MarkerKind.PairPoint, code, withName ? PairName(world, code) ?? "" : "");
        }
        if (obj.GetComponent<PressurePointInfo>() is { } info)
            return new MarkerIdentity(info.IsCaution ? MarkerKind.CautionPressurePoint : MarkerKind.PressurePoint, info.Code, info.DisplayName);
        return null;
    }

    private static string? PairName(World world, string code) =>
        LoadScanPoints.instance(world)?.Scanpoint_cPair_Dict.Values.SelectMany(pairs => pairs).FirstOrDefault(p => p.Code == code)?.Name;
}
