using Tolmex.Engine.Timing;

namespace Tolmex.Engine;

/// <summary>
/// The base of every widget, controller and manager: a place in the tree and a life cycle. A node wakes when it joins the
/// running tree, starts before its first frame on show, is updated while shown, and takes its work with it when destroyed.
/// </summary>
public partial class Node
{
    private Scope? _scope;
    private bool _isAwake;
    private bool _hasStarted;

    public Node() => Children = new(this);

    /// <summary>How tests find the node.</summary>
    public string? Name { get; set; }

    public Stage Stage { get; } = Stage.Current;
    public Node? Parent { get; private set; }
    public NodeList Children { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the node is on stage and it and all its ancestors are visible.</summary>
    public bool IsShown { get; private set; }

    /// <summary>A node that is not visible takes no room, no input and no updates.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshShown();
        }
    } = true;

    /// <summary>Owns the node's routines, delays and tweens.</summary>
    public Scope Scope => _scope ??= new(Stage, isAlive: !IsDestroyed);

    public T Add<T>(T child)
        where T : Node
    {
        Children.Add(child);
        return child;
    }

    public void BringToFront() => Parent?.Children.Add(this);

    /// <summary>Every node below this one, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshShown();
        Children.Clear();
        if (_isAwake)
            Stage.Guard(OnDestroy);
        _scope?.Dispose();
        Parent?.Children.Remove(this);
        Parent = null;
    }

    /// <inheritdoc cref="Scope.Run"/>
    public void Run(Func<Task> routine) => Scope.Run(routine);

    /// <inheritdoc cref="Scope.Delay"/>
    public Task Delay(double seconds) => Scope.Delay(seconds);

    /// <inheritdoc cref="Scope.Animate"/>
    public Sequence Animate(params ReadOnlySpan<Tween> together) => Scope.Animate(together);

    /// <summary>The node has joined the running tree, visible or not.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>Once, before the first update, when everything added with the node is awake.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    /// <summary>Each frame while shown.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>The app is about to end; every node is still alive.</summary>
    protected internal virtual void OnQuit()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void AttachTo(Node parent)
    {
        Parent = parent;
        parent.InvalidateLayout();
        if (parent.IsDestroyed)
            Destroy();
        else if (parent._isAwake)
            Wake();
        RefreshShown();
    }

    internal void BecomeRoot() => _isAwake = IsShown = true;

    internal void CollectShown(List<Node> shown)
    {
        if (!IsShown)
            return;
        shown.Add(this);
        foreach (var child in Children)
            child.CollectShown(shown);
    }

    internal void StartOnce()
    {
        if (_hasStarted)
            return;
        _hasStarted = true;
        OnStart();
    }

    internal void UpdateFrame() => Update();

    private void Wake()
    {
        if (_isAwake || IsDestroyed)
            return;
        _isAwake = true;
        Stage.Guard(OnWake);
        for (var i = 0; i < Children.Count; i++)
            Children[i].Wake();
    }

    private void RefreshShown()
    {
        var isShown = Visible && !IsDestroyed && Parent is { IsShown: true };
        if (isShown == IsShown)
            return;
        IsShown = isShown;
        Stage.Notify(this, isShown ? static node => node.OnShown() : static node => node.OnHidden());
        for (var i = 0; i < Children.Count; i++)
            Children[i].RefreshShown();
    }
}
