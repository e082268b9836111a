namespace Tolmex.Gallery;

/// <summary>The pictures of one area of the game. Every subclass is found by itself and run once per language.</summary>
internal abstract class Album
{
    public string Name => GetType().Name.Replace(nameof(Album), "").ToLowerInvariant();

    public static IEnumerable<Album> All() => typeof(Album).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Album)) && !type.IsAbstract)
        .Select(Activator.CreateInstance)
        .OfType<Album>();

    public abstract void Shoot(Camera camera);
}
