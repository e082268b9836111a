namespace Tolmex.Engine.Scenes;

/// <summary>
/// A manager that a scene places and that goes with it. Whichever variant was placed last answers for the base.
/// </summary>
public abstract class MonoSingleton<T> : Node
    where T : MonoSingleton<T>
{
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"{typeof(T).Name} is null");

    /// <summary>None in a scene that holds no such manager.</summary>
    public static T? InstanceOrNull =>
        Stage.Current.Singletons.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } instance ? instance : null;

    protected sealed override void OnWake()
    {
        Stage.Singletons[typeof(T)] = this;
        Scope.Invoke(Init);
    }

    /// <summary>Runs once, right after the manager has registered.</summary>
    protected virtual void Init()
    {
    }
}
