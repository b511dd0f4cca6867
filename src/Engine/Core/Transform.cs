using System.Numerics;

namespace ManureManor.Engine.Core;

/// <summary>Position, rotation and scale of a <see cref="GameObject"/>, and its place in the hierarchy.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;
    internal Graphics.CullGroup? OwnCullGroup;
    Graphics.CullGroup? cullGroup;
    bool cullGroupKnown;
    IOwedPosition? positionOwedBy;
    // The world pass keeps what it gathered of a cull group and prepares again only what changed: the sprites
    // drawn through this transform are told when it moves.
    internal Graphics.WorldDrawable? Drawn;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get
        {
            if (positionOwedBy is not null) PayOwedPosition();
            return localPosition;
        }
        set
        {
            var owed = positionOwedBy;
            // Clips pose idle parts with the values they have: nothing moved, and kept drawing stays kept.
            if (owed is null && value == localPosition) return;
            positionOwedBy = null;
            localPosition = value;
            MarkDirty();
            // A position written from outside wins over the one owed.
            owed?.OwedPositionOverwritten(this);
        }
    }
    public Quaternion LocalRotation { get => localRotation; set { if (value == localRotation) return; localRotation = value; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { if (value == localScale) return; localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (x, then y, then z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (positionOwedBy is not null) PayOwedPosition();
            if (worldDirty)
            {
                var local = LocalMatrix(localScale, localRotation, localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
                WorldVersion++;
            }
            return world;
        }
    }

    /// <summary>
    /// Scale, then rotation, then translation, written out instead of multiplied: the same bits as the product
    /// (adding 0 gives its zeros their sign) at a fraction of the work.
    /// </summary>
    internal static Matrix4x4 LocalMatrix(Vector3 s, Quaternion q, Vector3 t)
    {
        var r = Matrix4x4.CreateFromQuaternion(q);
        return new Matrix4x4(
            r.M11 * s.X + 0f, r.M12 * s.X + 0f, r.M13 * s.X + 0f, 0f,
            r.M21 * s.Y + 0f, r.M22 * s.Y + 0f, r.M23 * s.Y + 0f, 0f,
            r.M31 * s.Z + 0f, r.M32 * s.Z + 0f, r.M33 * s.Z + 0f, 0f,
            t.X + 0f, t.Y + 0f, t.Z + 0f, 1f);
    }

    /// <summary>Counts the times the world matrix was built; with <see cref="WorldSettled"/>, an unchanged count is an unchanged matrix.</summary>
    internal uint WorldVersion { get; private set; }

    /// <summary>The world matrix is built and no position is owed: reading it changes nothing.</summary>
    internal bool WorldSettled => !worldDirty && positionOwedBy is null;

    public Vector3 Position
    {
        // At the root the world position is the local one; no matrix needed (poop riding the line).
        get => Parent is null ? LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => ToEuler(Rotation); set => Rotation = FromEuler(value); }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(worldPoint, inv) : worldPoint - Position;

    public int SiblingIndex
    {
        get => Parent is null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : Parent.children.IndexOf(this);
        set
        {
            if (Parent is null) { GameObject.Scene?.SetRootIndex(GameObject, value); return; }
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become its own descendant");

        var pos = Position; var rot = Rotation; var scale = LossyScale;
        var oldScene = GameObject.Scene;
        if (Parent is not null) RemoveFromEnd(Parent.children, this);
        else oldScene?.RemoveRoot(GameObject);

        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        var newScene = parent is null ? (oldScene ?? Runtime.Current.Scenes.CreationScene) : parent.GameObject.Scene;
        if (parent is null) newScene?.AddRoot(GameObject);

        if (worldPositionStays)
        {
            localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent is null ? rot : Quaternion.Inverse(parent.Rotation) * rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        ForgetCullGroup();
        GameObject.MoveToScene(newScene);
        GameObject.RefreshActiveInHierarchy();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Finds a descendant by a slash-separated path of names, such as "TopMap/Road".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    // Pools park and take back their most recent objects, so the one leaving is usually near the end.
    internal static bool RemoveFromEnd<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }

    internal void DetachFromParent()
    {
        if (Parent is not null) RemoveFromEnd(Parent.children, this);
        Parent = null;
    }

    /// <summary>The nearest enabled cull group on this object or above it; null when none.</summary>
    internal Graphics.CullGroup? CullGroup
    {
        get
        {
            if (!cullGroupKnown)
            {
                cullGroup = OwnCullGroup ?? Parent?.CullGroup;
                cullGroupKnown = true;
            }
            return cullGroup;
        }
    }

    // A branch whose root does not know its group has no descendant that knows one, so the walk can stop.
    internal void ForgetCullGroup()
    {
        if (!cullGroupKnown) return;
        cullGroupKnown = false;
        // Indexed: a foreach over the read-only list boxes its enumerator, and pooled objects move every frame.
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphics.WorldDrawable d) d.CullGroupChanged();
            else if (components[i] is Graphics.ICullGroupMember m) m.CullGroupChanged();
        foreach (var c in children) c.ForgetCullGroup();
    }

    /// <summary>
    /// Lets <paramref name="owner"/> owe this transform its position: it may leave it unwritten while nobody looks,
    /// and the first read of the position or the matrix asks it to write it. Writing the position from outside
    /// settles the debt (the owner is told).
    /// </summary>
    public void OwePosition(IOwedPosition owner)
    {
        if (positionOwedBy == owner) return;
        positionOwedBy = owner;
        // Matrices below are built through this one, which pays first, so they must be rebuilt.
        MarkDirty();
    }

    void PayOwedPosition()
    {
        var owner = positionOwedBy!;
        positionOwedBy = null;
        owner.WriteOwedPosition(this);
    }

    void MarkDirty()
    {
        // Only reading a matrix cleans it, and that cleans every ancestor first: below a dirty transform
        // everything is dirty already.
        if (worldDirty) return;
        worldDirty = true;
        if (Drawn is not null) Graphics.WorldDrawable.Moved(Drawn);
        // Indexed: a moving animal walks every part every frame, and the enumerator checks its list each step.
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    static Quaternion FromEuler(Vector3 deg)
    {
        const float r = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(deg.Y * r, deg.X * r, deg.Z * r);
    }

    static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (Y, then X, then Z).
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x = MathF.Abs(sinX) >= 1f ? MathF.CopySign(MathF.PI / 2, sinX) : MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        const float d = 180f / MathF.PI;
        return new Vector3(x * d, y * d, z * d);
    }
}
