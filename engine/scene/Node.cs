using System.Runtime.InteropServices;
using Tolvane.Engine.App;

namespace Tolvane.Engine.Scene;

/// <summary>A named place in the scene: x to the right, y up. It hangs under its parent from creation until it is destroyed.</summary>
public class Node
{
    /// <summary>A scene is built on the thread that runs its game; tests run several games side by side.</summary>
    [ThreadStatic]
    static List<Drawable>? renewingOnThisThread;

    List<Node>? children;
    Vector2 turn = Vector2.UnitX;

    public Node(Node parent, string name)
        : this(parent.App, name)
    {
        Parent = parent;
        (parent.children ??= []).Add(this);
    }

    internal Node(GameApp app, string name) => (App, Name) = (app, name);

    public GameApp App { get; }
    public Node? Parent { get; }
    public string Name { get; set; }

    /// <summary>Relative to the parent, as are <see cref="Rotation"/> and <see cref="Scale"/>.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            (turn.Y, turn.X) = float.SinCosPi(value / 180f);
        }
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>An inactive node, and all under it, is neither drawn nor stepped.</summary>
    public bool Active { get; set; } = true;

    public bool IsDestroyed { get; private set; }
    public bool IsActiveInScene => Active && !IsDestroyed && Parent?.IsActiveInScene != false;
    public IReadOnlyList<Node> Children => children ?? (IReadOnlyList<Node>)[];

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(Position) ?? Position;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    static List<Drawable> Renewing => renewingOnThisThread ??= [];

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal Matrix3x2 LocalMatrix => new(turn.X * Scale.X, turn.Y * Scale.X, -turn.Y * Scale.Y, turn.X * Scale.Y, Position.X, Position.Y);

    Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Every node of a kind below this one, depth first. Meant for tools and tests: it allocates.</summary>
    public IEnumerable<T> Descendants<T>()
        where T : Node
    {
        foreach (var child in Children)
        {
            if (child is T match)
                yield return match;
            foreach (var below in child.Descendants<T>())
                yield return below;
        }
    }

    /// <summary>
    /// Readies a node that was put aside to be shown again. Within each order its pictures now lie above all others, as they
    /// would if it had just been made, and among themselves as they did before.
    /// </summary>
    public void Renew()
    {
        var drawables = Renewing;
        drawables.Clear();
        Gather(this, drawables);
        drawables.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        foreach (var drawable in drawables)
            drawable.Renumber();
        drawables.Clear();

        static void Gather(Node node, List<Drawable> into)
        {
            if (node is Drawable drawable)
                into.Add(drawable);
            foreach (var child in node.ChildSpan)
                Gather(child, into);
        }
    }

    /// <summary>Takes this node and all under it out of the scene, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        if (Parent?.children is { } siblings)
            siblings.RemoveAt(siblings.LastIndexOf(this));
        DestroyChildren();
        try
        {
            OnDestroy();
        }
        catch (Exception error)
        {
            App.Log.Fault(Name, error);
        }
    }

    /// <summary>Destroys the children, from the last to the first.</summary>
    public void DestroyChildren()
    {
        while (children is { Count: > 0 })
            children[^1].Destroy();
    }

    protected virtual void OnDestroy()
    {
    }
}
