using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Catalogue;

/// <summary>
/// Binds the catalogue to the body markers: every marker of either model whose object name is a scan
/// point's code gets the point's name, the next number of its model and the point's location, and a pick
/// box and a renderer when it lacks them. Numbers run from 0 per model until they are reset.
/// </summary>
internal sealed class MarkerBinder(World world)
{
    /// <summary>The next number of a male and of a female marker.</summary>
    public int Male;
    public int Female;

    /// <summary>The pick box given to a marker without one.</summary>
    public Vector3 BoxSize;
    public Vector3 BoxCentre;

    /// <summary>Given to a marker found without a renderer.</summary>
    public Material? Material;
    public Mesh? Mesh;

    /// <summary>
    /// Names and numbers the markers of both models that carry the point's code. A marker without an
    /// identity ends the binding of this point, logged with its code; markers numbered before it keep their numbers.
    /// </summary>
    public void Bind(ScanPoint scanPoint)
    {
        if (scanPoint.Code is not { } code) return;
        var problem = BindModel(code, scanPoint, LoadScanPoints.MaleMarkerTag, ref Male) ??
            BindModel(code, scanPoint, LoadScanPoints.FemaleMarkerTag, ref Female);
        if (problem is not null) world.Log.Warning($"Markers of scan point {code} cannot be bound: {problem}");
    }

    private string? BindModel(string code, ScanPoint scanPoint, string tag, ref int counter)
    {
        // The name index holds only objects of this exact name, so binding costs no scan of all markers.
        var named = world.FindAllNamed(code);
        for (var k = 0; k < named.Count; k++)
        {
            var marker = named[k];
            if (!marker.CompareTag(tag) || !marker.ActiveInHierarchy || marker.IsDestroyed) continue;
            if (marker.GetComponent<ScanPointID>() is not { } identity) return $"'{marker.Path}' has no {nameof(ScanPointID)}";
            // A row without a scan point name leaves the name absent, which the teardown tells from empty.
            identity.ScanPointName = scanPoint.Name!;
            identity.ScnPointID = counter;
            identity.ScanpointLocation = scanPoint.Location ?? "";
            counter++;
            if (marker.GetComponent<BoxCollider>() is null)
            {
                var box = marker.AddComponent<BoxCollider>();
                box.Size = BoxSize;
                box.Center = BoxCentre;
            }
            if (marker.GetComponent<MeshRenderer>() is null)
            {
                var renderer = marker.AddComponent<MeshRenderer>();
                renderer.Mesh = Mesh;
                renderer.Material = Material;
            }
        }
        return null;
    }
}
