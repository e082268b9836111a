using System.Text.RegularExpressions;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>Makes the hostile frames: calls to every function the backend registered, and every other operation too.</summary>
internal sealed partial class Arsenal
{
    // Each of these ends the caller's own player, which would end the attack rather than test anything of another's.
    private static readonly HashSet<string> SelfDestructive = ["m_deletePlayer"];

    private readonly Targets _targets;
    private readonly HostileValues _values;
    private readonly RequestMaker _requests;
    private readonly Playbook _playbook;
    private readonly string[] _functions;
    private readonly string[] _patterns;

    public Arsenal(IReadOnlyDictionary<string, Type?> functions, IEnumerable<string> patterns, Targets targets, Random random)
    {
        (Functions, _targets) = (functions, targets);
        _functions = [.. functions.Keys.Where(name => !SelfDestructive.Contains(name)).Order(StringComparer.Ordinal)];
        _patterns = [.. patterns.Distinct()];
        _values = new HostileValues(random, targets);
        _requests = new RequestMaker(_values);
        _playbook = new Playbook(_values, targets);
        GameCodes = [.. _functions.Where(name => name.EndsWith("_getGameID", StringComparison.Ordinal)).Select(name => name.Split('_')[0])];
    }

    public IReadOnlyDictionary<string, Type?> Functions { get; }

    public IReadOnlyList<string> GameCodes { get; }

    /// <summary>A move at a real table, in no particular order: a bet before a seat, a seat that is another's, a second quit.</summary>
    public ClientFrame TableMove(string game, string gameID, long roundID)
    {
        lock (_values)
        {
            var function = _values.Pick(_functions.Where(name => name.StartsWith(game + "_", StringComparison.Ordinal)).ToList());
            var aims = new Dictionary<string, string>
            {
                ["gameID"] = HostileValues.Quote(gameID),
                ["roundID"] = (roundID + _values.Random.Next(-1, 2)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            return new ClientFrame(0, Operation.Call, function, _requests.Make(Functions[function], aims));
        }
    }

    /// <summary>Notes the ids that answers and pushes carry, to aim at later.</summary>
    public void Learn(ServerFrame frame)
    {
        if (frame.Body is not { } body)
            return;
        foreach (Match match in IDMember().Matches(body[..Math.Min(body.Length, 4000)]))
            _targets.Saw(match.Groups[1].Value);
    }

    public bool ExpectsNoAnswer(ClientFrame frame) =>
        frame.Operation is Operation.ListenToValue or Operation.ListenToChildren or Operation.StopListening
        || !Enum.IsDefined(frame.Operation);

    /// <summary>A request of a real client's, as it is or with one member made hostile.</summary>
    public ClientFrame Play(Playbook.Holdings holdings)
    {
        lock (_values)
        {
            var (function, body) = _playbook.Next(holdings, TimeProvider.System.GetUtcNow());
            return new ClientFrame(0, Operation.Call, function, body);
        }
    }

    /// <summary>A seated player's move, as it is or with one member made hostile: a bet of another's seat, a hand not dealt.</summary>
    public string Twist(string body)
    {
        lock (_values)
            return _values.Random.Next(2) == 0 ? body : _playbook.Mutate(body);
    }

    /// <summary>One frame; the caller gives it its id.</summary>
    public ClientFrame Next()
    {
        lock (_values)
            return Make(_values.Random.Next(100));
    }

    private ClientFrame Make(int kind) => kind switch
    {
        < 62 => Call(_values.Pick(_functions)),
        < 68 => new ClientFrame(0, Operation.Call, OddName(), _values.Junk()),
        < 80 => Database(),
        < 90 => Account(),
        < 94 => new ClientFrame(0, (Operation)_values.Random.Next(-3, 40), _values.Text().Trim('"'), _values.Junk()),
        _ => new ClientFrame(0, Operation.Ping, "", _values.Junk()),
    };

    private ClientFrame Call(string function) =>
        new(0, Operation.Call, function, function == "m_verifyPurchase" ? Receipt() : _requests.Make(Functions[function]));

    private string Receipt() => _values.Random.Next(3) switch
    {
        0 => _values.Junk(),
        1 => $"{{\"transactionID\":{_values.Text()},\"productID\":{_values.Text()},\"playerID\":{_values.Text()},\"purchasedAt\":{_values.Number()}}}",
        _ => $"{{\"transactionID\":{HostileValues.Quote(_targets.AnyID(_values.Random))},\"productID\":\"com.morvane.tolmex.diamond_tier_5\",\"playerID\":{HostileValues.Quote(_targets.AnyID(_values.Random))},\"purchasedAt\":0}}",
    };

    private string OddName() => _values.Random.Next(5) switch
    {
        0 => new string('m', Wire.MaxTargetLength + _values.Random.Next(1, 50)),
        1 => _values.Pick(_functions).ToUpperInvariant(),
        2 => _values.Pick(_functions) + _values.Pick(["\u0000", " ", "/", "_", "2", "%"]),
        3 => _values.Text().Trim('"'),
        _ => "",
    };

    private ClientFrame Database()
    {
        var path = _values.Random.Next(4) == 0 ? _values.Text().Trim('"') : Aim(_values.Pick(_patterns));
        var operation = _values.Pick([Operation.ListenToValue, Operation.ListenToChildren, Operation.StopListening, Operation.Set,
            Operation.Set, Operation.SetOnDisconnect]);
        var body = _values.Random.Next(3) switch
        {
            0 => _values.Pick(["true", "false", $"{{\".sv\":\"timestamp\"}}", "1", "null"]),
            1 => _values.Text(),
            _ => _values.Junk(),
        };
        return new ClientFrame(0, operation, path, body);
    }

    // A pattern made into a path, mostly of another player's.
    private string Aim(string pattern) => string.Join('/', pattern.Split('/').Select(segment => segment switch
    {
        "{me}" or "*" => _targets.AnyID(_values.Random),
        _ => _values.Random.Next(20) == 0 ? _values.Text().Trim('"') : segment,
    }));

    private ClientFrame Account()
    {
        var login = $"{{\"name\":{Name()},\"password\":{_values.Text()}}}";
        var credential = $"{{\"providerID\":{_values.Pick(["\"social-network\"", "\"device-maker\"", _values.Text()])},\"token\":{_values.Text()}}}";
        return _values.Random.Next(7) switch
        {
            0 => new ClientFrame(0, Operation.Register, "", _values.Random.Next(3) == 0 ? _values.Junk() : login),
            1 => new ClientFrame(0, Operation.LogIn, "", _values.Random.Next(3) == 0 ? _values.Junk() : login),
            2 => new ClientFrame(0, Operation.SignIn, "", _values.Random.Next(3) == 0 ? _values.Junk() : credential),
            3 => new ClientFrame(0, Operation.Link, "", _values.Random.Next(3) == 0 ? _values.Junk() : credential),
            4 => new ClientFrame(0, Operation.Resume, "", _values.Text().Trim('"')),
            5 => new ClientFrame(0, Operation.SignOut, "", ""),
            _ => new ClientFrame(0, Operation.SignInAnonymously, "", _values.Junk()),
        };
    }

    private string Name() => _values.Random.Next(3) == 0 ? HostileValues.Quote("victim0") : _values.Text();

    [GeneratedRegex("\"\\w*[iI][dD]\"\\s*:\\s*\"([^\"\\\\]{1,64})\"")]
    private static partial Regex IDMember();
}
