using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's offerwall service: a ruby ledger in rubies.json in the data folder (<c>{"rubies": 12}</c>), with
/// no offers to show. It connects at once and answers every request before returning. A ledger that cannot be
/// read is left as it is, with an error line, and the run keeps its rubies in memory; so does a run without a
/// data folder.
/// </summary>
public sealed class LocalOfferwall(PlatformServices platform) : IOfferwallService
{
    public const string FileName = "rubies.json";
    const string BalanceKey = "rubies";

    int _balance;
    string? _ledger;

    public bool IsConnected { get; private set; }

    /// <summary>The ledger pays for nothing itself, so it has no offers.</summary>
    public bool IsContentAvailable => false;

    public event Action? Connected;
    public event Action<int>? BalanceReceived;
    public event Action<int>? Spent;

    // no offers are ever shown, so none is ever dismissed
    public event Action? ContentDismissed { add { } remove { } }

    public void Connect()
    {
        if (IsConnected) return;
        Open();
        IsConnected = true;
        Connected?.Invoke();
    }

    public void RequestBalance()
    {
        if (IsConnected) BalanceReceived?.Invoke(_balance);
    }

    public void Spend(int rubies)
    {
        if (!IsConnected || rubies <= 0 || rubies > _balance) return;
        if (!Write(_balance - rubies)) return;
        Spent?.Invoke(_balance);
    }

    public void Award(int rubies)
    {
        if (IsConnected && rubies > 0) Write((int)Math.Min((long)_balance + rubies, int.MaxValue));
    }

    public void ShowContent() { }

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
