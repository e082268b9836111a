namespace Tolmex.SoundGenerator;

/// <summary>A sound's name and the way to make its channels.</summary>
internal sealed record Recipe(string Name, Func<Wave[]> Render);
