using System.Collections;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The quests panel ("quests"): the quest catalogue and the three slots on offer. A quest counts its game events
/// while it sits in a slot; collecting a reached step pays its gold, fades the card out, moves the quest on and
/// fills the slot with a quest drawn at random from those that may be offered.
/// </summary>
public sealed class QuestsController : PanelController
{
    public const string PanelName = "quests";
    public const int SlotCount = 3;
    const float FadeRate = 20, Transparent = 0.001f, Opaque = 0.999f;
    const int TrackedAfterSteps = 4;

    /// <summary>The catalogue, in order.</summary>
    public List<Quest> questData = [];
    /// <summary>The quest id in each slot; −1 for an empty slot.</summary>
    public int[] questIDs = [-1, -1, -1];
    /// <summary>The template of one quest card, with the children "Description", "Reward Image", "Reward Value", "Progress Bar" (holding "Foreground" and a text) and "Button Collect".</summary>
    public Prefab QuestTemplate = null!;
    /// <summary>The object whose children are the cards, shown in slot order.</summary>
    public GameObject holder = null!;
    /// <summary>The glow of the menu's quests button, on while a reward waits.</summary>
    public GlowController? glowController;
    /// <summary>The slot being refilled.</summary>
    public int questSlotToReplace = -1;

    protected override void Awake()
    {
        questData = QuestCatalogue.Create(this);
        base.Awake();
    }

    protected override void Start()
    {
        named = PanelName;
        glowController?.DisableGlow();
        if (Data.quest0 < 0 || Data.quest1 < 0 || Data.quest2 < 0)
        {
            CreateNewQuests();
            SaveQuests();
        }
        else
        {
            LoadQuests();
            PlaceLoadedQuests();
        }
        ActivateQuests();
        EventManager.StartListening(Scene, EventManager.SHOW_MENU, SaveQuests);
    }

    GameData Data => gameController.gameData;

    /// <summary>The localised text of a key.</summary>
    public string Localised(string key) => I18n.Text(Engine.Platform, key);

    /// <summary>The catalogue quest with the id; null when there is none.</summary>
    public Quest? QuestById(int id) => questData.Find(q => q.id == id);

    /// <summary>A new game: the first three quests of the catalogue, one in each slot.</summary>
    public void CreateNewQuests()
    {
        for (var slot = 0; slot < SlotCount; slot++) Place(questData[slot], slot);
    }

    void Place(Quest quest, int slot)
    {
        quest.isActive = true;
        quest.slotNum = slot;
        questIDs[slot] = quest.id;
    }

    /// <summary>Keeps the slots and every quest's progress in the record, and saves it.</summary>
    public void SaveQuests()
    {
        WriteQuests();
        gameController.DataChanged();
    }

    void WriteQuests()
    {
        (Data.quest0, Data.quest1, Data.quest2) = (questIDs[0], questIDs[1], questIDs[2]);
        foreach (var quest in questData) QuestRecord.Write(Data, quest);
    }

    /// <summary>Reads the slots and every quest's progress from the record.</summary>
    public void LoadQuests()
    {
        (questIDs[0], questIDs[1], questIDs[2]) = (Data.quest0, Data.quest1, Data.quest2);
        foreach (var quest in questData) QuestRecord.Read(Data, quest, Report);
    }

    // each loaded slot's quest takes its place; a slot whose id the record should not hold is drawn afresh
    void PlaceLoadedQuests()
    {
        var misplaced = new List<int>();
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (QuestById(questIDs[slot]) is { isActive: false, isEnded: false } quest) Place(quest, slot);
            else misplaced.Add(slot);
        }
        foreach (var slot in misplaced)
        {
            Report($"slot {slot} held quest {questIDs[slot]}, which cannot be on offer; a new quest is drawn for it");
            questIDs[slot] = -1;
            AddQuest(slot);
        }
    }

    void Report(string line) => Engine.Platform.Log.Error("Saved quests: " + line);

    /// <summary>Shows the card of each slot's quest, in slot order.</summary>
    public void ActivateQuests()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (questIDs[slot] >= 0) ActivateQuest(questIDs[slot]);
            else ShowCompletedCard();
        }
        UpdateQuestOrder();
    }

    /// <summary>Shows the quest's card again, or makes it the first time.</summary>
    public void ActivateQuest(int questID)
    {
        if (QuestById(questID) is not { } quest) return;
        if (quest.questView != null) Show(quest);
        else quest.SetQuestView(MakeCard());
    }

    GameObject MakeCard()
    {
        var card = Instantiate(QuestTemplate, holder.Transform);
        card.Transform.LocalScale = System.Numerics.Vector3.One;
        return card;
    }

    // the slot that nothing can fill shows the card that says so; it is never saved
    void ShowCompletedCard() => QuestCatalogue.Completed(this).SetQuestView(MakeCard());

    /// <summary>Puts the slots' cards first among the holder's children, in slot order.</summary>
    public void UpdateQuestOrder()
    {
        for (var slot = 0; slot < SlotCount; slot++)
            if (QuestById(questIDs[slot])?.questView is { } card) card.Transform.SetSiblingIndex(slot);
    }

    /// <summary>Draws a quest at random for the slot from those that may be offered now; its id, or −1 when there is none.</summary>
    public int AddQuest(int slotNum)
    {
        var candidates = OfferableQuests();
        if (candidates.Count == 0) return -1;
        var quest = candidates[Engine.Platform.Random.Range(0, candidates.Count)];
        Place(quest, slotNum);
        return quest.id;
    }

    /// <summary>The quests that may be drawn for a slot now, in catalogue order.</summary>
    public List<Quest> OfferableQuests() => questData.Where(q => !q.isActive && !q.isEnded && q.IsQuestAllowed() && MayBeOffered(q)).ToList();

    // armored-wanderer levels are never asked for; hard mode waits for a seasoned player; foes for those who met them
    bool MayBeOffered(Quest quest)
    {
        if (quest.questVersion == QuestVersion.AllArmored) return false;
        if (quest.mode == Constants.MODE_HARD && Data.levelNumHighest <= 20 && Data.levelNumHighestHard < 2) return false;
        return quest.questVersion switch
        {
            QuestVersion.Wanderers or QuestVersion.AllWanderers => Data.isFoundWanderer,
            QuestVersion.Armored => Data.isFoundArmored,
            _ => true,
        };
    }

    /// <summary>Shows the card of the quest drawn for a slot, or the card that says nothing is left to draw.</summary>
    public void AddNewQuest(int id)
    {
        if (id == -1) ShowCompletedCard();
        else
        {
            ActivateQuest(id);
            UpdateQuestOrder();
        }
    }

    /// <summary>A quest reached its step's goal: the button glows and the step counts.</summary>
    public void QuestCompleted()
    {
        UpdateGlow();
        Data.questsTotalCollected = Balance.Add(Data.questsTotalCollected, 1);
        gameController.DataChanged();
        if (Data.questsTotalCollected > TrackedAfterSteps) gameController.SendAttribution(AttributionTokens.QUEST_COMPLETED);
    }

    /// <summary>
    /// The player collected a reached step: the quest moves on and its slot is drawn afresh at once, and both go
    /// into the same save as the reward, so a run that ends at any moment after the tap has paid the step once.
    /// The card fades out before the slot shows its new quest.
    /// </summary>
    public void QuestColleted(Quest quest)
    {
        // a second press while the card fades finds its slot already given up
        if (!quest.isComplete || quest.slotNum < 0 || questIDs[quest.slotNum] != quest.id) return;
        var (reward, slot, isEnded, step) = (quest.Reward, quest.slotNum, quest.isEnded, quest.sequenceIndex);
        questSlotToReplace = slot;
        questIDs[slot] = -1;
        quest.FinalizeQuest();
        var next = AddQuest(slot);
        WriteQuests();
        gameController.AddGold(reward);
        StartRoutine(FadeOut(quest, next));
        UpdateGlow();
        if (gameController.isTracking)
            gameController.analytics!.RecordEvent("questCollected",
            [
                AnalyticsParameter.Integer("questID", quest.id), AnalyticsParameter.Boolean("questIsEnded", isEnded),
                AnalyticsParameter.Integer("questSequenceIndex", step), AnalyticsParameter.Integer("goldCurrent", Data.gold),
            ]);
        gameController.audioController?.PlaySF(AudioController.PURCHASE_COMPLETE);
    }

    /// <summary>The quests button glows while any quest waits to be collected.</summary>
    public void UpdateGlow()
    {
        if (questData.Any(q => q.isComplete)) glowController?.EnableGlow();
        else glowController?.DisableGlow();
    }

    /// <summary>Brings a quest's card back for its next step.</summary>
    public void Show(Quest quest)
    {
        quest.UpdateText();
        StartRoutine(FadeIn(quest));
    }

    // the card fades out; then the slot shows the quest drawn for it when it was collected
    IEnumerator FadeOut(Quest quest, int next)
    {
        var card = quest.questView!;
        var group = Opacity(card);
        while (group.Alpha > Transparent)
        {
            var alpha = Lerp(group.Alpha, 0);
            if (alpha <= Transparent)
            {
                group.Alpha = 0;
                card.SetActive(false);
                quest.ResetCard();
                AddNewQuest(next);
                UpdateGlow();
                yield break;
            }
            group.Alpha = alpha;
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator FadeIn(Quest quest)
    {
        var card = quest.questView!;
        card.SetActive(true);
        var group = Opacity(card);
        while (group.Alpha < Opaque)
        {
            var alpha = Lerp(group.Alpha, 1);
            if (alpha >= Opaque)
            {
                group.Alpha = 1;
                yield break;
            }
            group.Alpha = alpha;
            yield return Wait.EndOfFrame;
        }
    }

    static CanvasGroup Opacity(GameObject card) => card.GetComponent<CanvasGroup>() ?? card.AddComponent<CanvasGroup>();

    float Lerp(float from, float to) => from + (to - from) * Math.Clamp(Time.DeltaTime * FadeRate, 0, 1);
}
