using DungeonDrift.Presentation;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The trophies panel: all 35 trophies as pictures, earned ones bright and the others dimmed. The progress
/// trophies are awarded here, each time the panel opens: flags newly earned since the last opening are set,
/// reported and saved. Trophies pay no reward.
/// </summary>
public sealed class TrophiesController : PanelController
{
    /// <summary>Where the trophy pictures are found, by trophy name.</summary>
    public const string PicturePath = TrophyArt.Folder;

    /// <summary>The template copied once for each trophy: a picture with a button and a hidden child "Popup".</summary>
    public Prefab TrophyTemplate = null!;

    /// <summary>The object whose children are the trophies, in table order.</summary>
    public GameObject holder = null!;

    public List<Trophy> trophies = [];

    /// <summary>The trophy pictures by resource path.</summary>
    public TrophyArt? pictures;

    protected override void Start()
    {
        named = "trophies";
        foreach (var (name, flag) in TrophyTable.All) CreateTrophy(name, flag);
    }

    public void CreateTrophy(string name, string? nameOfBool) => trophies.Add(new Trophy(name, TrophyTemplate, holder, this, nameOfBool));

    public override void Open()
    {
        base.Open();
        UpdateTrophies();
    }

    /// <summary>
    /// Sets the flags earned since the last opening, highest thresholds first, reporting each newly set one;
    /// saves; then closes every bubble and draws every trophy as earned or not.
    /// </summary>
    public void UpdateTrophies()
    {
        var data = gameController.gameData;
        foreach (var progress in TrophyTable.AwardOrder)
        {
            if (!progress.IsEarnedBy(data) || data.GetTrophy(progress.Flag)) continue;
            data.SetTrophy(progress.Flag);
            if (gameController.isTracking)
                gameController.analytics!.RecordEvent("trophyCollected", [AnalyticsParameter.Text("trophyType", progress.FieldName)]);
        }
        gameController.DataChanged();
        foreach (var trophy in trophies)
        {
            trophy.Close();
            trophy.Update();
        }
    }

    /// <summary>Closes the bubble of every trophy but <paramref name="caller"/>.</summary>
    public void CloseTrophies(Trophy caller)
    {
        foreach (var trophy in trophies)
            if (trophy != caller) trophy.Close();
    }
}
