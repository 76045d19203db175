using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's offerwall service: a ruby ledger in rubies.json in the data folder (<c>{"rubies": 12}</c>), and
/// a few offers of its own on an offers screen. An offer the player starts completes after a short time (the
/// setting <see cref="OfferSecondsKey"/>, in seconds), whether or not the screen is still open, and pays its
/// rubies into the ledger. Every answer arrives through the mailbox, on the main loop. A ledger that cannot be
/// read is left as it is, with an error line, and the run keeps its rubies in memory; so does a run without a
/// data folder.
/// </summary>
public sealed class LocalOfferwall(PlatformServices platform, ServiceMailbox replies) : IOfferwallService
{
    public const string FileName = "rubies.json";
    const string BalanceKey = "rubies";

    /// <summary>The setting that holds how long an offer takes to complete, in seconds.</summary>
    public const string OfferSecondsKey = "OFFERWALL_OFFER_SECONDS";
    public const int DefaultOfferSeconds = 3;

    /// <summary>What the desktop's offerwall offers.</summary>
    public static readonly OfferwallOffer[] Offers =
    [
        new("offerwallOfferTavern", 20),
        new("offerwallOfferQuiz", 50),
        new("offerwallOfferTrial", 120),
    ];

    int _balance;
    string? _ledger;
    readonly HashSet<OfferwallOffer> _running = [];

    /// <summary>The offers screen; set with the scene. Without one the placement never has content.</summary>
    public OfferwallScreen? screen;

    public bool IsConnected { get; private set; }

    public event Action? Connected;
    public event Action<int>? BalanceReceived;
    public event Action<int>? Spent;
    public event Action<int>? CurrencyEarned;

    public void Connect()
    {
        if (IsConnected) return;
        Open();
        IsConnected = true;
        replies.Post(() => Connected?.Invoke());
    }

    public void RequestBalance()
    {
        if (IsConnected) replies.Post(() => BalanceReceived?.Invoke(_balance));
    }

    // the ledger changes when the reply is made, so what is paid for is what the ledger holds
    public void Spend(int rubies)
    {
        if (!IsConnected || rubies <= 0) return;
        replies.Post(() =>
        {
            if (rubies > _balance || !Write(_balance - rubies)) return;
            Spent?.Invoke(_balance);
        });
    }

    public void Award(int rubies)
    {
        if (IsConnected && rubies > 0) replies.Post(() => Write(Added(rubies)));
    }

    public IOfferwallPlacement CreatePlacement(string name) => new LocalOfferwallPlacement(name, this, replies);

    /// <summary>Whether an offer the player started is still under way.</summary>
    public bool IsRunning(OfferwallOffer offer) => _running.Contains(offer);

    /// <summary>The player took up an offer: it completes after the set time and pays its rubies once.</summary>
    public void StartOffer(OfferwallOffer offer)
    {
        if (!IsConnected || !_running.Add(offer)) return;
        replies.Post(() => CompleteOffer(offer), OfferSeconds());
    }

    void CompleteOffer(OfferwallOffer offer)
    {
        _running.Remove(offer);
        if (Write(Added(offer.Rubies))) CurrencyEarned?.Invoke(offer.Rubies);
    }

    int Added(int rubies) => (int)Math.Min((long)_balance + rubies, int.MaxValue);

    int OfferSeconds()
    {
        var seconds = platform.Settings.GetInt(OfferSecondsKey, DefaultOfferSeconds);
        if (seconds >= 0) return seconds;
        platform.Log.Error($"The setting {OfferSecondsKey} is below 0; offers take {DefaultOfferSeconds} seconds");
        return DefaultOfferSeconds;
    }

    void Open()
    {
        if (platform.DataFolder == "") return;
        var path = Path.Combine(platform.DataFolder, FileName);
        if (!File.Exists(path))
        {
            _ledger = path;
            return;
        }
        try
        {
            if (TryReadBalance(File.ReadAllBytes(path), out var rubies, out var problem))
            {
                _balance = rubies;
                _ledger = path;
                return;
            }
            platform.Log.Error($"{FileName} {problem}; it is left as it is and rubies are not kept this run");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"{FileName} could not be read ({e.GetType().Name}); it is left as it is and rubies are not kept this run");
        }
    }

    /// <summary>The balance a ledger's content holds, or what is wrong with it.</summary>
    internal static bool TryReadBalance(byte[] content, out int rubies, out string problem)
    {
        rubies = 0;
        try
        {
            using var doc = JsonDocument.Parse(content);
            var value = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(BalanceKey, out var found)
                ? found
                : (JsonElement?)null;
            if (value is { ValueKind: JsonValueKind.Number } count && count.TryGetInt32(out rubies) && rubies >= 0)
            {
                problem = "";
                return true;
            }
            rubies = 0;
            var held = value is { } v ? $"\"{BalanceKey}\" is a JSON {v.ValueKind.ToString().ToLowerInvariant()}" : $"there is no \"{BalanceKey}\"";
            problem = $"holds no \"{BalanceKey}\" count of 0 or more ({held})";
        }
        catch (JsonException e)
        {
            problem = $"is not JSON ({e.GetType().Name})";
        }
        return false;
    }

    // a balance that cannot be written is not changed, so the ledger never pays out what it did not record
    bool Write(int balance)
    {
        if (_ledger == null)
        {
            _balance = balance;
            return true;
        }
        var temporary = _ledger + ".tmp";
        try
        {
            Directory.CreateDirectory(platform.DataFolder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(new Dictionary<string, int> { [BalanceKey] = balance }));
            File.Move(temporary, _ledger, overwrite: true);
            _balance = balance;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"{FileName} could not be written: {e.Message}; the balance stays at {_balance}");
            return false;
        }
    }
}
