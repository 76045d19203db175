using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;

namespace DungeonDrift.Tests;

/// <summary>
/// The real "Play" scene running headless, playing a small fixture level drawn as text, top row first (the
/// direction of an Up swipe), in place of one catalogue level:
/// <c>#</c> wall, <c>.</c> floor, <c>@</c> start, <c>G</c> goal, <c>K</c> knight, <c>H</c> ghast, <c>=</c> gate,
/// <c>X</c> spikes, <c>B</c> blades, <c>O</c> pit, <c>g</c> gold, <c>s</c> silver, <c>*</c> star, <c>W</c> wanderer,
/// <c>A</c> armored wanderer, <c>w</c> waypoint (patrol 0), a space ether.
/// </summary>
sealed class Arena : GameWorld
{
    public const string AttributionConfig =
        """{"eventTokens": {"goldCollected": "gold01", "starCollected": "star01", "level5First": "lvl5a1", "level5Second": "lvl5b1", "level10": "lvl101", "level60": "lvl601"}}""";

    readonly Dictionary<string, int> _heard = new();

    public Arena(string map, Action<GameData>? record = null, int levelNum = 1, string mode = Constants.MODE_NORMAL,
        bool withAttribution = false)
    {
        if (withAttribution) File.WriteAllText(Path.Combine(DataFolder, AttributionTokens.FileName), AttributionConfig);
        SaveReturningPlayer(data =>
        {
            data.levelNum = levelNum;
            record?.Invoke(data);
        });
        Host = PlayHost.Start(Platform);
        if (mode != Constants.MODE_NORMAL) GameController.SetMode(mode);
        var catalogue = mode == Constants.MODE_HARD ? LevelMaker.levelsHard : LevelMaker.levelsNormal;
        catalogue.levels[levelNum] = new ListData(catalogue.order[levelNum], Grid(map));
        // the first frame shows the menu; the level chosen then is built at the end of the next, and the avatar
        // starts up in the one after
        Host.Step();
        UI.PlayLevel(levelNum);
        Host.Step(2);
    }

    public SwipeDetector Swipes => Find<SwipeDetector>();
    public PlayerController Avatar => LevelMaker.playerController!;
    public Vector3 Position => Avatar.Transform.LocalPosition;

    /// <summary>A room of open floor, five cells wide and four deep, the avatar resting in it at x = 3, z = 2.</summary>
    public const string Room = """
        #######
        #.....#
        #.....#
        #..@..#
        #.....#
        #######
        """;

    /// <summary>A one-row corridor (its cells at z = 1) between walls.</summary>
    public static string Row(string cells)
    {
        var walls = new string('#', cells.Length);
        return $"{walls}\n{cells}\n{walls}";
    }

    /// <summary>The stored grid of a map: rows top-first, as the catalogue keeps them.</summary>
    public static int[,] Grid(string map) => TextGrid.Read(map, Code);

    static int Code(char cell) => cell switch
    {
        '#' => Type.wall,
        '.' => Type.floor,
        '@' => Type.start,
        'G' => Type.goal,
        'K' => Type.knight,
        'H' => Type.ghast,
        '=' => Type.gate,
        'X' => Type.spikes,
        'B' => Type.blades,
        'O' => Type.pit,
        'g' => Type.gold,
        's' => Type.silver,
        '*' => Type.star,
        'W' => Type.wanderer,
        'A' => Type.armored,
        'w' => Type.waypoint,
        ' ' => Type.ether,
        _ => throw new ArgumentException($"No tile for '{cell}'"),
    };

    /// <summary>Presses keys together in one frame.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys) Host.HoldKey(key);
        Host.Step();
        foreach (var key in keys) Host.ReleaseKey(key);
    }

    /// <summary>Presses a key and runs frames until the slide it started has ended.</summary>
    public void Slide(Key key)
    {
        Press(key);
        Assert.True(Host.StepUntil(() => Avatar is not { isMoving: true }, 600), "the slide never ended");
    }

    /// <summary>Runs frames while the avatar is sliding, at most <paramref name="frames"/>.</summary>
    public void StepWhileMoving(int frames = 600) => Host.StepUntil(() => Avatar is not { isMoving: true }, frames);

    /// <summary>The object built at a cell with a name prefix such as "Gold".</summary>
    public GameObject? At(string kind, int x, int z) =>
        PlayWorld.Descendants(Scene.Find("Level")!).FirstOrDefault(o => o.Name == $"{kind}:row{z}:col{x}" && !o.IsDestroyed);

    /// <summary>Makes the hazards of a tag solid, as raised spikes are.</summary>
    public void MakeSolid(string tag)
    {
        foreach (var obj in Scene.FindObjectsWithTag(tag))
            foreach (var collider in obj.GetComponents<Collider>())
                collider.IsTrigger = false;
    }

    /// <summary>Arms a Holy Shield as the player's button does.</summary>
    public void ArmHolyShield()
    {
        Data.powerupHolyShieldCount++;
        GameController.ActivatePowerup(Constants.POWERUP_HOLYSHIELD);
    }

    /// <summary>How often a shared sound effect has started.</summary>
    public int Played(string id) => id switch
    {
        AudioController.PLAYER_HIT_WALL => Audio.sfPlayerHitWall!.PlayCount,
        AudioController.PLAYER_DEATH => Audio.sfPlayerDeath!.PlayCount,
        "move" => new[] { Audio.sfPlayerMove1, Audio.sfPlayerMove2, Audio.sfPlayerMove3, Audio.sfPlayerMove4 }.Sum(s => s!.PlayCount),
        _ => throw new ArgumentException(id),
    };

    public static int Played(AudioSource? source) => source!.PlayCount;

    /// <summary>Counts the event from now on.</summary>
    public void Listen(string eventName)
    {
        _heard[eventName] = 0;
        EventManager.StartListening(Scene, eventName, () => _heard[eventName]++);
    }

    public int Heard(string eventName) => _heard[eventName];

    /// <summary>The attribution event tokens sent so far, in order.</summary>
    public List<string> Attribution() =>
        AnalyticsFile.Lines(Platform, LocalAttribution.FileName).Select(e => e.GetProperty("event").GetString()!).ToList();
}
