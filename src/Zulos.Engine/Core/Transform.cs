using System.Numerics;

namespace Zulos.Engine.Core;

/// <summary>
/// Position (with z for depth), rotation as angles in degrees about x, y and z, and scale, relative to the parent.
/// A half turn about y draws as a mirror.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Vector3 worldAngles;
    private Vector3 worldScale = Vector3.One;
    private bool worldDirty = true;

    public Transform? Parent { get; private set; }

    internal List<Transform> ChildList => children;

    public int ChildCount => children.Count;

    /// <summary>
    /// Grows each time the world place, turn or scale may have changed (the transform or one above it was changed after
    /// it was last read), so that what was worked out from the world values can be kept while it stays the same.
    /// </summary>
    internal int WorldVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
            {
                return;
            }

            localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            if (localEulerAngles == value)
            {
                return;
            }

            localEulerAngles = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
            {
                return;
            }

            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return world.Translation;
        }

        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>The rotation in the world, as the sum of the angles along the parent chain.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            UpdateWorld();
            return worldAngles;
        }

        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The scale in the world, as the product of the scales along the parent chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdateWorld();
            return worldScale;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return world;
        }
    }

    public int SiblingIndex
    {
        get => Siblings().IndexOf(this);
        set
        {
            var list = Siblings();
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the transform under a new parent (or to the root); by default its place in the world stays.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot be parented under itself.");
            }
        }

        var worldPosition = Position;
        var worldAngles = EulerAngles;
        var worldScale = LossyScale;

        // An interface rectangle is sized by its parent's.
        UI.RectTransform.LayoutChanged();
        DetachFromParent();
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
            Parent = parent;
            parent.children.Add(this);
            if (GameObject.Scene != parent.GameObject.Scene)
            {
                MoveToScene(parent.GameObject.Scene);
            }
        }

        if (worldPositionStays)
        {
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            localEulerAngles = Parent is null ? worldAngles : worldAngles - Parent.EulerAngles;
            MarkDirty();
            Position = worldPosition;
        }
        else
        {
            MarkDirty();
        }

        GameObject.Game.Lifecycle.RefreshActivation(GameObject);
    }

    /// <summary>A direct child by name (inactive ones included), or a path of names separated by '/'.</summary>
    public Transform? Find(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            Transform? next = null;
            var list = current.children;
            for (var i = 0; i < list.Count; i++)
            {
                if (!list[i].GameObject.IsDestroyed && list[i].GameObject.Name == part)
                {
                    next = list[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
            UI.RectTransform.LayoutChanged();
            MarkDirty();
        }
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEulerAngles = other.localEulerAngles;
        localScale = other.localScale;
        MarkDirty();
    }

    /// <summary>Copies what a derived transform adds (a rectangle's anchors and size) onto a copy.</summary>
    protected internal virtual void CopyExtraTo(Transform copy)
    {
    }

    private void MoveToScene(Scene scene)
    {
        GameObject.Scene = scene;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MoveToScene(scene);
        }
    }

    private List<Transform> Siblings()
    {
        if (Parent is not null)
        {
            return Parent.children;
        }

        return GameObject.Scene.RootTransforms;
    }

    /// <summary>The world matrix, turn and scale, made again only after something along the chain changed.</summary>
    private void UpdateWorld()
    {
        if (worldDirty)
        {
            ComputeWorld();
        }
    }

    private void ComputeWorld()
    {
        var local = LocalMatrix();
        if (Parent is null)
        {
            world = local;
            worldAngles = localEulerAngles;
            worldScale = localScale;
        }
        else
        {
            world = local * Parent.LocalToWorld;
            worldAngles = Parent.worldAngles + localEulerAngles;
            worldScale = Parent.worldScale * localScale;
        }

        worldDirty = false;
    }

    private Matrix4x4 LocalMatrix()
    {
        const float toRadians = MathF.PI / 180f;
        if (localEulerAngles == Vector3.Zero)
        {
            // Most objects never turn: scale and move, exactly as the product with no turn gives.
            var m = Matrix4x4.CreateScale(localScale);
            m.Translation = localPosition;
            return m;
        }

        var rotation = Matrix4x4.CreateFromYawPitchRoll(
            localEulerAngles.Y * toRadians,
            localEulerAngles.X * toRadians,
            localEulerAngles.Z * toRadians);
        return Matrix4x4.CreateScale(localScale) * rotation * Matrix4x4.CreateTranslation(localPosition);
    }

    private void MarkDirty()
    {
        // A clean transform always has clean parents, so a dirty one already has dirty children.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        WorldVersion++;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
