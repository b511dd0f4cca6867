using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.WorldTexts;

/// <summary>A floating amount: it pops, rises a little, fades out and goes back to the pool.</summary>
public sealed class UIWorldText : Component
{
    /// <summary>Room left for the pop, which briefly scales the text up.</summary>
    const float PopMargin = 1.25f;

    public Label textMesh = null!;
    Vector3 baseTextPosition;
    Color baseTextColor;
    Action? park;

    protected override void Awake()
    {
        baseTextPosition = textMesh.Transform.LocalPosition;
        baseTextColor = textMesh.Color;
        park = Park;
    }

    public void Set(string value)
    {
        Tweens.Kill(textMesh.Transform);
        Tweens.Kill(textMesh);
        textMesh.Transform.LocalPosition = baseTextPosition;
        textMesh.Transform.LocalScale = Vector3.One;
        textMesh.Color = baseTextColor;
        textMesh.Text = value;
        KeepInsideScreen();
        textMesh.Transform.MoveZTo(textMesh.Transform.Position.Z + 0.25f, 1.5f);
        textMesh.Transform.PunchScale(new Vector3(0.2f), 0.3f, 1, 1f);
        textMesh.FadeTo(0f, 1.5f).WhenDone(park);
    }

    /// <summary>Slides the amount sideways so all of it shows, pop included (a truck is paid past the right edge).</summary>
    void KeepInsideScreen()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        float half = (textMesh.PreferredSize.X * 0.5f * PopMargin + textMesh.OutlineWidth) * textMesh.Transform.LossyScale.X;
        float centre = camera.Transform.Position.X, reach = camera.HalfWidth - half;
        var p = Transform.Position;
        float x = reach <= 0 ? centre : Math.Clamp(p.X, centre - reach, centre + reach);
        if (x != p.X) Transform.Position = p with { X = x };
    }

    void Park()
    {
        var pool = PoolController.Instance;
        if (pool is not null) pool.DestroyObject(GameObject);
        else GameObject.SetActive(false);
    }
}
