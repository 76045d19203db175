using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The moment of gold, silver or a powerup earned outside a level's pickups (a video, a daily reward, a quest, the
/// daily bonus, a promotion): coins, or the powerup's picture, fly from the middle of the screen to the counter in
/// view, which counts up, under a "+N" and the reason when there is one. Where no counter shows, a small one of its
/// own stands at the top. Each
/// moment lasts under a second, any press ends it at once, and it takes no presses itself; with reduced motion
/// no coin flies. Gains that come together wait their turn.
/// </summary>
public sealed class GoldFlight : Component
{
    public const float Seconds = 0.9f;
    const float CoinStagger = 0.05f, CoinSeconds = 0.45f, Rise = 30, Arc = 140;

    public GameController gameController = null!;
    public LevelMaker? levelMaker;
    public HUDController? hud;
    public OverlayPlayController? overlay;
    /// <summary>The flying coins, hidden between moments.</summary>
    public GameObject[] coins = [];
    /// <summary>The counter of its own, for screens that show none.</summary>
    public GameObject? pill;
    public Text? pillValue, gain, reason;
    /// <summary>The plate that carries the "+N" and the reason, under the counter.</summary>
    public GameObject? words;
    /// <summary>The level-start card: the plate goes below it rather than over its title.</summary>
    public GameObject? keepClear;
    /// <summary>The loading cover: a moment waits for the screen it hides.</summary>
    public GameObject? loading;

    // what a moment can count: a balance, its picture, and the counter that shows it where one is in view
    sealed class Kind(Func<int> read, Sprite icon, Func<Text?> counter)
    {
        public readonly Func<int> Read = read;
        public readonly Sprite Icon = icon;
        public readonly Func<Text?> Counter = counter;
        public int balance;
    }

    readonly Queue<(Kind kind, int from, int amount, string? reason)> _waiting = new();
    (Kind kind, int from, int amount)? _flying;
    Action _onGold = null!, _onSilver = null!, _onPowerups = null!;
    Text? _counter;
    Vector2 _source, _target, _under;
    float _elapsed;

    /// <summary>True while a moment shows.</summary>
    public bool IsShowing => _flying != null;

    // before any start-up step: the first run's gift and the first menu's daily bonus come in those
    protected override void Awake()
    {
        var icons = GameArt.Shared.Ui.Icons;
        var data = gameController.gameData;
        var gold = new Kind(gameController.GetGold, icons.Gold, () => Shown(hud?.textGold) ?? Shown(overlay?.goldValue));
        var silver = new Kind(gameController.GetSilver, icons.Silver, () => Shown(overlay?.silverValue));
        // the powerups have no counter on the menu or in play: their moment brings its own
        var shield = new Kind(() => data.powerupHolyShieldCount, icons.HolyShield, () => null);
        var blade = new Kind(() => data.powerupVorpalBladeCount, icons.VorpalBlade, () => null);
        _onGold = () => Track(gold, gameController.goldReason);
        _onSilver = () => Track(silver, null);
        _onPowerups = () => { Track(shield, null); Track(blade, null); };
        // the balances the run starts with are no gain
        _onGold(); _onSilver(); _onPowerups();
        _waiting.Clear();
        gameController.goldEmitter += _onGold;
        gameController.silverEmitter += _onSilver;
        gameController.powerupEmitter += _onPowerups;
        Hide();
    }

    protected override void OnDestroy()
    {
        gameController.goldEmitter -= _onGold;
        gameController.silverEmitter -= _onSilver;
        gameController.powerupEmitter -= _onPowerups;
    }

    void Track(Kind kind, string? reason)
    {
        var now = kind.Read();
        // pickups in a level have their own moment, and spending none
        if (now > kind.balance && levelMaker?.playerController is not { isAlive: true })
            _waiting.Enqueue((kind, kind.balance, now - kind.balance, reason));
        kind.balance = now;
    }

    static Text? Shown(Text? counter) => counter is { } c && c.GameObject.ActiveInHierarchy ? c : null;

    protected override void LateUpdate()
    {
        if (_flying == null)
        {
            // the counters under the cover are about to change, and the plate would aim at one no one sees
            if (_waiting.Count == 0 || loading is { ActiveInHierarchy: true }) return;
            Begin(_waiting.Dequeue());
            return;
        }
        _elapsed += Time.DeltaTime;
        // a press ends this moment and those still waiting: the player has moved on
        if (Input.AnyPressed)
        {
            _elapsed = Seconds;
            _waiting.Clear();
        }
        if (_elapsed >= Seconds) End();
        else Show(_flying.Value);
    }

    void Begin((Kind kind, int from, int amount, string? reason) moment)
    {
        _flying = (moment.kind, moment.from, moment.amount);
        foreach (var coin in coins)
            if (coin.GetComponent<Image>() is { } picture) picture.Sprite = moment.kind.Icon;
        if (pillValue?.Transform.Parent?.GameObject.FindChild("Icon")?.GetComponent<Image>() is { } pillIcon) pillIcon.Sprite = moment.kind.Icon;
        _elapsed = 0;
        _source = Engine.ScreenSize / 2;
        words?.SetActive(true);
        if (gain != null) gain.Value = "+" + moment.amount;
        if (reason != null)
        {
            reason.GameObject.SetActive(moment.reason != null);
            reason.Value = moment.reason == null ? "" : I18n.Text(Engine.Platform, moment.reason);
        }
        Show(_flying.Value);
    }

    // the counter in view: the menu's, the play overlay's, or the moment's own; looked at each frame, as a
    // level that starts meanwhile hides the menu's
    void Aim(Kind kind)
    {
        var shown = kind.Counter();
        pill?.SetActive(shown == null);
        var counter = shown ?? pillValue;
        if (counter != _counter && _counter != null) _counter.Value = kind.Read().ToString();
        _counter = counter;
        var holder = _counter?.Transform.Parent?.GameObject;
        _target = Centre(holder?.FindChild("Icon") ?? _counter?.GameObject);
        _under = holder?.GetComponent<RectTransform>() is { } rect ? new Vector2(rect.WorldRect.X + rect.WorldRect.Width / 2, rect.WorldRect.Y) : _target;
    }

    void Show((Kind kind, int from, int amount) moment)
    {
        Aim(moment.kind);
        var still = ReducedMotion.IsOn(Engine.Platform);
        var landed = 0;
        for (var i = 0; i < coins.Length; i++)
        {
            var t = Math.Clamp((_elapsed - i * CoinStagger) / CoinSeconds, 0, 1);
            if (t >= 1) landed++;
            coins[i].SetActive(!still && t is > 0 and < 1);
            // eased towards the counter along a bow, so the coins read as thrown rather than slid
            var eased = t * t * (3 - 2 * t);
            var along = Vector2.Lerp(_source, _target, eased) + new Vector2(0, Arc * Scale * MathF.Sin(MathF.PI * t));
            coins[i].Transform.Position = new Vector3(along, 0);
        }
        var share = still || coins.Length == 0 ? 1 : landed / (float)coins.Length;
        if (_counter != null) _counter.Value = (moment.from + (int)MathF.Round(moment.amount * share)).ToString();
        var rise = still ? 0 : Rise * Scale * _elapsed / Seconds;
        if (words != null) words.Transform.Position = new Vector3(WordsPlace(rise), 0);
    }

    // under the counter, kept on screen; below the start card where that would cover it, far enough that the
    // plate's rise never reaches it
    Vector2 WordsPlace(float rise)
    {
        var size = words?.GetComponent<RectTransform>()?.WorldRect ?? default;
        var half = size.Width / 2;
        var x = Math.Clamp(_under.X, half + 8, Math.Max(half + 8, Engine.ScreenSize.X - half - 8));
        var top = _under.Y - 20 * Scale;
        if (keepClear is { ActiveInHierarchy: true } && Extent(keepClear) is { } card
            && card.Overlaps(new RectangleF(x - half, top - size.Height - Rise * Scale, size.Width, size.Height + Rise * Scale)))
            top = Math.Min(top, card.Y - (20 + Rise) * Scale);
        return new Vector2(x, top - size.Height / 2 + rise);
    }

    // the area a widget and everything shown on it cover
    static RectangleF? Extent(GameObject widget)
    {
        RectangleF? all = null;
        foreach (var rect in widget.GetComponentsInChildren<RectTransform>())
            all = all is { } sofar ? sofar.Union(rect.WorldRect) : rect.WorldRect;
        return all;
    }

    void End()
    {
        if (_counter != null && _flying is { } done) _counter.Value = done.kind.Read().ToString();
        _flying = null;
        Hide();
    }

    void Hide()
    {
        foreach (var coin in coins) coin.SetActive(false);
        pill?.SetActive(false);
        words?.SetActive(false);
        _counter = null;
    }

    float Scale => Transform.LossyScale.X;

    static Vector2 Centre(GameObject? widget)
    {
        if (widget?.GetComponent<RectTransform>() is not { } rect) return Vector2.Zero;
        var world = rect.WorldRect;
        return new Vector2(world.X + world.Width / 2, world.Y + world.Height / 2);
    }
}
