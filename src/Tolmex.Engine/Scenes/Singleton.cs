using Microsoft.Extensions.Logging;

namespace Tolmex.Engine.Scenes;

/// <summary>A manager that is made on first use and lives as long as the app. Each running app has its own.</summary>
public class Singleton<T> : Node
    where T : Singleton<T>, new()
{
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"{typeof(T).Name} is gone.");

    /// <summary>None once the app is quitting or the manager has been destroyed: for code that runs that late.</summary>
    public static T? InstanceOrNull
    {
        get
        {
            var stage = Stage.Current;
            var known = stage.Singletons.GetValueOrDefault(typeof(T));
            if (!stage.IsQuitting && known is not { IsDestroyed: true })
                return (T?)known ?? stage.Root.Add(new T { Name = $"{typeof(T).Name} (Singleton)" });
            stage.Log.LogWarning("[Singleton] Instance '{Type}' already destroyed. Returning null.", typeof(T).Name);
            return null;
        }
    }

    protected sealed override void OnWake()
    {
        Stage.Singletons.TryAdd(typeof(T), this);
        Scope.Invoke(Init);
    }

    protected virtual void Init()
    {
    }
}
