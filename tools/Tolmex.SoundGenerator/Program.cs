/*
 * Renders all the recipes in parallel into the one folder given, and returns 0, or 1 after a
 * failure, or 2 for wrong arguments.
 */
using Tolmex.SoundGenerator;

if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Writes every sound of the game. Needs espeak-ng and oggenc.");
    Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/Tolmex.SoundGenerator -- src/Tolmex.Art/Sounds");
    return 2;
}

Recipe[] recipes = [.. Effects.All, .. Music.All, .. Announcements.All];
try
{
    Parallel.ForEach(recipes, recipe => OggFile.Write(Path.Combine(folder, recipe.Name + ".ogg"), recipe.Render()));
}
catch (AggregateException failure)
{
    // Parallel.ForEach gathers its failures into one exception. Only the first is shown, and files
    // already written stay.
    Console.Error.WriteLine(failure.InnerExceptions[0].Message);
    return 1;
}

Console.WriteLine($"Wrote {recipes.Length} sounds to {folder}.");
return 0;
