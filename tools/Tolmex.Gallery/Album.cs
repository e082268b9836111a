namespace Tolmex.Gallery;

/// <summary>The pictures of one area of the game. Every subclass is found by itself and run once per language.</summary>
public abstract class Album
{
    public string Name => GetType().Name.Replace(nameof(Album), "").ToLowerInvariant();

    public static IEnumerable<Album> All() => typeof(Album).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Album)) && !type.IsAbstract)
        .Select(Activator.CreateInstance)
        .OfType<Album>();

    /// <summary>Whether the pictures show the game's own texts, rather than the engine's samples.</summary>
    public virtual bool ShowsGameTexts => true;

    public abstract void Shoot(Camera camera);
}
