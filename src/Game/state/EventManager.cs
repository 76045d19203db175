using Engine;

namespace DungeonDrift;

/// <summary>
/// The named-event bus of the playing scene. Parts that must learn about game events without knowing who causes
/// them listen under a name; the places where the events happen raise it. Events carry no data.
/// The operations are static and reach the scene's one bus through <see cref="instance"/>; the scene is passed in
/// because several engines (and so several scenes) can run side by side in one process.
/// </summary>
public class EventManager : Component
{
    public const string SHOW_MENU = "SHOW_MENU";
    public const string LEVEL_STARTED = "LEVEL_STARTED";
    public const string LEVEL_COMPLETED = "LEVEL_COMPLETED";
    public const string LEVEL_QUIT = "LEVEL_QUIT";
    public const string PLAYER_DIED = "PLAYER_DIED";
    public const string STAR_COLLECTED = "STAR_COLLECTED";
    public const string GOLD_COLLECTED = "GOLD_COLLECTED";
    public const string SILVER_COLLECTED = "SILVER_COLLECTED";
    public const string WANDERER_VANQUISHED = "WANDERER_VANQUISHED";
    public const string ARMORED_VANQUISHED = "ARMORED_VANQUISHED";
    public const string AD_REVIVE_WATCHED = "AD_REVIVE_WATCHED";
    public const string DAILY_REWARD_COLLECTED = "DAILY_REWARD_COLLECTED";

    public const string MissingInstanceError =
        "There needs to be one active EventManager script on a GameObject in your scene.";

    /// <summary>Listeners by event name, each name's listeners in the order they were added.</summary>
    public Dictionary<string, Action>? eventDictionary;

    /// <summary>The scene's bus; null, with an error line in the log, when the scene holds none.</summary>
    public static EventManager? instance(Scene scene)
    {
        if (scene.Services.TryGet<EventManager>(out var known) && !known.IsDestroyed) return known;
        var found = scene.FindObjectOfType<EventManager>();
        if (found == null)
        {
            scene.Engine.Platform.Log.Error(MissingInstanceError);
            return null;
        }
        found.Init();
        scene.Services.Set(found);
        return found;
    }

    public void Init() => eventDictionary ??= new Dictionary<string, Action>();

    public static void StartListening(Scene scene, string eventName, Action listener)
    {
        var bus = instance(scene);
        if (bus == null) return;
        var table = bus.eventDictionary!;
        table[eventName] = table.TryGetValue(eventName, out var listeners) ? listeners + listener : listener;
    }

    public static void StopListening(Scene scene, string eventName, Action listener)
    {
        // while the scene is torn down the bus may be gone already; that is not an error
        if (!scene.Services.TryGet<EventManager>(out var bus) || bus.IsDestroyed) return;
        var table = bus.eventDictionary!;
        if (!table.TryGetValue(eventName, out var listeners)) return;
        var rest = listeners - listener;
        if (rest == null) table.Remove(eventName);
        else table[eventName] = rest;
    }

    public static void TriggerEvent(Scene scene, string eventName)
    {
        var bus = instance(scene);
        if (bus != null && bus.eventDictionary!.TryGetValue(eventName, out var listeners)) listeners();
    }
}
