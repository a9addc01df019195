/*
 * Brings back the model, point, camera target and camera pose kept from the last session, at most
 * partly if some of it no longer fits. Decide is a poll: it adds the frame's time on each call and
 * settles the matter once, setting Decided, after which it must not be called again. If a session
 * can be read, it starts the Restore routine, which switches the model, focuses the point, picks
 * the camera target and applies the pose, in that order. Restoring is true while that routine
 * runs.
 */
using System.Collections;
using System.Numerics;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Body;

public sealed partial class SessionKeeper
{
    /// <summary>
    /// Game time the restore waits for after the start: the loader puts the female markers away this late, and
    /// a model switched before that would lose them.
    /// </summary>
    public const float SettleSeconds = LoadScanPoints.TeardownDelaySeconds + LoadScanPoints.FemaleHideDelaySeconds + 0.5f;

    /// <summary>Stored distances beyond this are taken for damage.</summary>
    public const float DistanceBound = 10000f;

    /// <summary>Set when the start was asked for a point of its own: that point wins over the kept session.</summary>
    public bool StartPointGiven;

    public bool Decided { get; private set; }
    public bool Restoring { get; private set; }

    private float _waited;

    private void Decide()
    {
        _waited += World.Time.DeltaTime;
        // An empty reason also ends the wait, only without a log line; null alone keeps it going.
        if (PassOverReason() is { } reason)
        {
            Decided = true;
            if (reason.Length > 0) World.Log.Info($"The last session is not restored: {reason}.");
            return;
        }
        // Returning with Decided still false makes the next call try again, so both the bound
        // catalogue and the full settle time are needed.
        if (Loader is not { Scanpoint_cPair_Dict.Count: > 0 } || _waited < SettleSeconds) return;
        Decided = true;
        var session = JsonAnswer.Read<KeptSession>(Prefs.GetString(PreferenceKeys.LastSession), World.Log, "The kept session");
        if (session is null) return;
        Restoring = true;
        StartRoutine(Restore(session));
    }

    /// <summary>Why nothing is restored ("" for nothing to say), or null while the restore still waits for the catalogue.</summary>
    private string? PassOverReason() =>
        !RestoreEnabled ? "the setting is off"
        : StartPointGiven ? "the start was asked for a point"
        : !Prefs.HasKey(PreferenceKeys.LastSession) ? ""
        : UniversalClass.Of(World).CurrentPoint is not null || ModelSwitch is { tog: false } ? "the user moved on before the catalogue was bound"
        : null;

    private IEnumerator Restore(KeptSession session)
    {
        if (session.Model is not (null or KeptSession.Male or KeptSession.Female))
            World.Log.Warning($"The kept session names no model ('{session.Model}'); the model stays.");
        // Only a switch to female is needed: PassOverReason has already turned down a start where
        // the female model is on.
        if (session.Model == KeptSession.Female && ModelSwitch is { tog: true })
        {
            ModelButton?.OnClick.Invoke();
            // The model's markers become active only after the switch's delay.
            yield return Wait.Seconds(gendertog.GroupSwitchDelaySeconds);
            yield return Wait.NextFrame;
        }
        // Read before the point is focused, since focusing can re-aim the camera and this is the
        // fallback target.
        var startTarget = OrbitCamera?.TargetLookAt;
        var focused = session.Point is { } code && FocusPoint(code);
        // The focus keeps its target only if it succeeded and the session was on the point;
        // otherwise the kept path decides, then the start target.
        if (OrbitCamera is not null && !(focused && session.OnPoint)) OrbitCamera.TargetLookAt = TargetOf(session) ?? startTarget;
        // Comes last so that the kept distance and limit replace those a focus has set.
        ApplyPose(session);
        Restoring = false;
    }

    private bool FocusPoint(string code)
    {
        if (MarkerFocus.ShowAndFocus(World, code)) return true;
        World.Log.Warning($"The kept point '{code}' is not on the body now; the view starts without it.");
        return false;
    }

    private Transform? TargetOf(KeptSession session)
    {
        if (session.Target is not { Length: > 0 } path) return null;
        if (World.Find(path) is { } target) return target.Transform;
        World.Log.Warning($"The kept camera target '{path}' is not in the scene; the view keeps its start target.");
        return null;
    }

    private void ApplyPose(KeptSession session)
    {
        if (OrbitCamera is null) return;
        // The pose is taken whole or not at all. The finite check is needed beside the bounds
        // because NaN compares false with any bound and would pass; a distance of -140 passes,
        // -10001 does not.
        if (session.Rotation is not [var x, var y, var z] || session.Pan is not [var panX, var panY]
            || !AllFinite(x, y, z, panX, panY, session.Distance, session.Limit)
            || MathF.Abs(session.Distance) > DistanceBound || MathF.Abs(session.Limit) > DistanceBound)
        {
            World.Log.Warning("The kept camera pose is damaged; the view keeps its start pose.");
            return;
        }
        OrbitCamera.TargetRot = new Vector3(x, y, z);
        OrbitCamera.distance = session.Distance;
        OrbitCamera.limit = session.Limit;
        OrbitCamera.PanPosition = new Vector3(panX, panY, 0);
        // Judged apart from the rest, so an unfit field of view leaves the other values applied.
        if (OrbitCamera.GetComponent<Camera>() is { } camera && FieldOfViewFits(session.FieldOfView)) camera.FieldOfView = session.FieldOfView;
    }

    /// <summary>
    /// The zoom's limits are inclusive; without a zoom, 1 and 179 themselves are refused.
    /// </summary>
    private bool FieldOfViewFits(float fieldOfView) =>
        float.IsFinite(fieldOfView) && (Zoom is null ? fieldOfView is > 1 and < 179 : fieldOfView >= Zoom.maxIn && fieldOfView <= Zoom.maxOut);

    private static bool AllFinite(params float[] values) => values.All(float.IsFinite);
}
