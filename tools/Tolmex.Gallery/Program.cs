/*
 * Runs each chosen album once per chosen language, up to four at a time, and saves the pictures in
 * one folder. Each job has its own Camera, so the jobs share just the two counters. A failed album
 * is reported and the rest go on.
 */
using System.CommandLine;
using Tolmex.Gallery;

var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
var only = new Option<string>("--only") { Description = "Only the albums whose names begin so.", DefaultValueFactory = _ => "" };
// An unknown tag is refused while parsing, before Camera would look it up.
var language = new Option<string>("--language") { Description = "Only this language." }.AcceptOnlyFromAmong([.. Camera.Languages.Keys]);
var scale = new Option<float>("--scale") { Description = "1 gives 1280×720, 2 gives 2560×1440.", DefaultValueFactory = _ => 1 };

var command = new RootCommand("Writes a picture of every screen and state in each language.") { folder, only, language, scale };
command.SetAction(arguments =>
{
    var target = Directory.CreateDirectory(arguments.GetRequiredValue(folder).FullName).FullName;
    var jobs =
        from album in Album.All()
        where album.Name.StartsWith(arguments.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase)
        from tag in Camera.Languages.Keys
        where tag == (arguments.GetValue(language) ?? tag)
        select (album, tag);

    var (pictures, failures) = (0, 0);
    Parallel.ForEach(jobs, new() { MaxDegreeOfParallelism = 4 }, job =>
    {
        var camera = new Camera(target, job.album.Name, job.tag, arguments.GetValue(scale)) { ChecksChinese = job.album.ShowsGameTexts };
        try
        {
            job.album.Shoot(camera);
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{job.album.Name} ({job.tag}): {error}");
            // This counts pairs of album and language: one album failing in all three languages
            // adds 3.
            Interlocked.Increment(ref failures);
        }
        // Runs after a failure too, so the pictures saved before it still get their sheets and are
        // counted.
        Interlocked.Add(ref pictures, camera.Finish());
    });
    Console.WriteLine($"{pictures} pictures in {target}; {failures} albums failed");
    return failures == 0 ? 0 : 1;
});
return command.Parse(args).Invoke();
