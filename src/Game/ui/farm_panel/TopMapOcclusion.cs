using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.CameraInput;
using ManureManor.Game.World;

namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// The road and the warehouse stay at the top of the screen while the plots scroll under them. The strip draws
/// over the panels, but touches find panel controls first, so each watched part stops taking touches while its
/// top edge is under that strip.
/// </summary>
public sealed class TopMapOcclusion : Component
{
    /// <summary>How far the strip's art reaches below the first plot's top edge, in world units.</summary>
    public const float Overlap = 0f;

    public RectTransform[] probes = [];
    public CanvasGroup[] groups = [];
    bool[] hidden = [];

    protected override void Awake() => hidden = new bool[probes.Length];

    protected override void LateUpdate()
    {
        // The strip ends where the first plot begins when the camera is where it started.
        var camera = CameraController.Instance;
        var farms = FarmsCreator.Instance?.FarmComponents;
        if (camera is null || farms is null || farms.Count == 0) return;
        float line = camera.Transform.Position.Z - camera.StartCameraPosition.Z
                     + farms[0].Transform.Position.Z + FarmsCreator.FarmSpacing * 0.5f - Overlap;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < probes.Length; i++)
        {
            var probe = probes[i];
            if (!probe.GameObject.ActiveInHierarchy) continue;
            probe.GetWorldCorners(corners);
            float top = MathF.Max(MathF.Max(corners[0].Z, corners[1].Z), MathF.Max(corners[2].Z, corners[3].Z));
            bool under = top > line;
            if (under == hidden[i]) continue;
            hidden[i] = under;
            groups[i].BlocksRaycasts = !under;
        }
    }
}
