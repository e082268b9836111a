/*
 * Measures how long one player's small write waits while whole teams send chat lines to a server
 * running on a temporary folder. Run signs in the guests and forms the teams, times 20 writes on
 * the quiet server for comparison, and then in each round starts a burst and repeats the
 * outsider's write until the burst has ended. GuestAsync enters each connection in a list that Run
 * disposes, and WriteAsync times a single write. A refused sign-in or a failed write throws and
 * ends the run.
 */
using System.CommandLine;
using System.Diagnostics;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform.Protocol;
using Tolmex.Testing;

namespace Tolmex.Benchmarks.Social;

/// <summary>
/// Teams whose members all send a burst of team lines at once, within the chat's pace, while a player outside them makes
/// one small write after another on a connection of its own: how long that player's writes wait meanwhile.
/// </summary>
internal sealed class TeamChatBenchmark : Benchmark
{
    /// <summary>
    /// Past the eighth team the list starts over: team 8 becomes "Team Alpha 1" and team 17 "Team
    /// Bravo 2".
    /// </summary>
    private static readonly string[] TeamNames = ["Alpha", "Bravo", "Charlie", "Delta", "Echo", "Foxtrot", "Golf", "Hotel"];

    // Names are told apart by their letters, so teams beyond the list take a number after theirs.
    private static string TeamName(int team) => team < TeamNames.Length
        ? $"Team {TeamNames[team]}"
        : $"Team {TeamNames[team % TeamNames.Length]} {team / TeamNames.Length}";

    private readonly Option<int> _teams;
    private readonly Option<int> _members;
    private readonly Option<int> _lines;
    private readonly Option<int> _rounds;
    private readonly Option<int> _port;

    public TeamChatBenchmark() : base("teamchat", "Another player's write latency while teams send bursts of team lines, timed at the client.")
    {
        _teams = AddOption("--teams", 5, "Teams that send at once.");
        _members = AddOption("--members", 30, "Members of each team, every one of whom sends.");
        _lines = AddOption("--lines", 5, "Lines that each member sends at once; the pace allows five.");
        _rounds = AddOption("--rounds", 2, "Bursts, each once the pace has refilled.");
        _port = AddOption("--port", 5797, "The loopback port of the server.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-teamchat-");
        // Declared outside the try so that the finally block can reach the connections opened
        // before a failure.
        List<WireClient> clients = [];
        try
        {
            // Every player comes from this one address.
            using var server = new ServerChild(folder.FullName, arguments.GetValue(_port), "--requests-per-second", "0", "--guest-burst", "0");
            await server.StartAsync(stop);

            var teams = new List<(string TeamID, List<WireClient> Members)>();
            for (var team = 0; team < arguments.GetValue(_teams); team++)
            {
                var members = new List<WireClient>();
                for (var member = 0; member < arguments.GetValue(_members); member++)
                    members.Add(await GuestAsync(server.Url, clients, stop));
                var founded = await members[0].CallAsync("m_createTeam", PlainTeam.Named(TeamName(team)));
                var teamID = founded.GetProperty("teamID").GetString()!;
                // The founder is in the team already, so only the others join, one after another.
                foreach (var member in members.Skip(1))
                    await member.CallAsync("m_joinTeam", new { teamID });
                teams.Add((teamID, members));
            }
            var outsider = await GuestAsync(server.Url, clients, stop);

            // The baseline has to be taken before the first burst, while no team is sending.
            var alone = new Samples();
            for (var write = 0; write < 20; write++)
                alone.Add(await WriteAsync(outsider));

            var lineCount = arguments.GetValue(_lines);
            for (var round = 0; round < arguments.GetValue(_rounds); round++)
            {
                // Two seconds for each line sent and one more: 11 s for the default five lines.
                // The first round need not wait, since nobody has sent a line yet.
                if (round > 0)
                    await Task.Delay(TimeSpan.FromSeconds(2 * lineCount + 1), stop);
                var watch = Stopwatch.StartNew();
                // WhenAll walks the whole query at once, so every call has been started before the
                // first write is timed: 5 teams of 30 members with 5 lines make 750 calls by
                // default.
                var burst = Task.WhenAll(teams.SelectMany(team => team.Members.SelectMany(member =>
                    Enumerable.Range(0, lineCount).Select(line =>
                        member.CallAsync("m_sendTeamChat", new { team.TeamID, message = $"line {round}.{line}" })))));
                var meanwhile = new Samples();
                // The outsider has one write under way at a time, so writes never queue behind
                // each other. The last one may begin during the burst and end after it.
                while (!burst.IsCompleted)
                {
                    meanwhile.Add(await WriteAsync(outsider));
                    await Task.Delay(TimeSpan.FromMilliseconds(10), stop);
                }
                // A burst that failed counts as completed too and ends the loop; awaiting it here
                // raises its exception before any figure is reported.
                await burst;
                var lines = teams.Sum(team => team.Members.Count) * lineCount;
                report.Figure($"Round {round + 1}: {lines} team lines answered in", watch.Elapsed.TotalMilliseconds, "ms");
                report.Figure($"Round {round + 1}: other player's write, median", meanwhile.Median.TotalMilliseconds, "ms");
                report.Figure($"Round {round + 1}: other player's write, slowest", meanwhile.Percentile(100).TotalMilliseconds, "ms");
                report.Figure($"Round {round + 1}: writes timed", meanwhile.Count);
            }
            report.Figure("Other player's write alone, median", alone.Median.TotalMilliseconds, "ms");
            report.Check(server.Errors.IsEmpty, $"The server reported errors: {string.Join(' ', server.Errors.Take(5))}");
            foreach (var client in clients)
                await client.DisposeAsync();
            // Emptied so that the finally block doesn't dispose the same clients again.
            clients.Clear();
            await server.StopAsync();
        }
        finally
        {
            // Only finds clients when something above threw. The server, declared inside the try,
            // has been disposed by then, so the folder is deleted last.
            foreach (var client in clients)
                await client.DisposeAsync();
            folder.Delete(recursive: true);
        }
    }

    private static async Task<WireClient> GuestAsync(Uri server, List<WireClient> clients, CancellationToken stop)
    {
        var client = await WireClient.ConnectAsync(server, stop);
        // Entered before the sign-in, so that the connection of a refused guest is disposed as
        // well.
        clients.Add(client);
        var answer = await client.RequestAsync(Operation.SignInAnonymously);
        return answer.Error is null ? client : throw new InvalidOperationException($"A guest was refused: {answer.Error}.");
    }

    // A write that the server refuses inside its transaction, so that it waits for the writer as any write does.
    private static async Task<TimeSpan> WriteAsync(WireClient client)
    {
        var start = Stopwatch.GetTimestamp();
        // The refusal of "nobody" is expected and must not appear as an Error, which here means
        // that the write was not carried out as intended. As no friend is removed, the same call
        // can be repeated for each sample.
        var answer = await client.RequestAsync(Operation.Call, "m_removeFriend", Wire.Write(new { playerID = "nobody" }));
        return answer.Error is null ? Stopwatch.GetElapsedTime(start) : throw new InvalidOperationException($"The write failed: {answer.Error}.");
    }
}
