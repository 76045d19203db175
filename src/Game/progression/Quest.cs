using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// One quest of the catalogue: a sequence of steps, each with a goal and a gold reward, counted from game events
/// while the quest sits in a slot of the quests panel. Its card shows the description, the reward, the progress
/// and, once the step's goal is reached, the collect button.
/// </summary>
public class Quest
{
    const float FillMargin = 12, FillHeight = 12;

    public QuestsController questsController;
    public bool isInitialized;
    public bool isEnded;
    public bool isActive;
    public int slotNum = -1;
    public int collectedCount;
    public int id;
    public QuestType questType;
    public QuestVersion questVersion;
    /// <summary>The localised description; a "#" in it stands for the step's goal or level.</summary>
    public string description;
    public int[] goalSequence;
    public int[] rewardSequence;
    public Text? descriptionText, rewardValueText, progressText;
    public bool isComplete;
    public int sequenceIndex;
    /// <summary>The full width of the progress bar's fill.</summary>
    public float progressDelta = 222;
    public GameObject? questView;
    public GameObject? progressBar;
    public RectTransform? progressForground;
    public GameObject? buttonCollect;
    public bool isLevelStarted;
    public bool isAllowed;
    public string mode = Constants.MODE_NONE;

    public Quest(QuestsController questsController, int id, QuestType questType, QuestVersion questVersion, string description,
        int[] goalSequence, int[] rewardSequence)
    {
        if (goalSequence.Length == 0 || goalSequence.Length != rewardSequence.Length)
            throw new ArgumentException($"Quest {id} needs as many rewards as goals, at least one");
        this.questsController = questsController;
        this.id = id;
        this.questType = questType;
        this.questVersion = questVersion;
        this.description = description;
        this.goalSequence = goalSequence;
        this.rewardSequence = rewardSequence;
        AddListeners();
    }

    /// <summary>The number of steps.</summary>
    public int StepCount => goalSequence.Length;

    /// <summary>The current step's goal; the last step's once the quest has ended.</summary>
    public int Goal => goalSequence[CurrentStep];

    /// <summary>The current step's reward in gold.</summary>
    public int Reward => rewardSequence[CurrentStep];

    protected int CurrentStep => Math.Clamp(sequenceIndex, 0, StepCount - 1);

    /// <summary>In a slot, counting: not ended and the step's goal not yet reached.</summary>
    protected bool IsLive => !isEnded && !isComplete && isActive;

    protected GameData Data => questsController.gameController.gameData;

    void AddListeners()
    {
        switch (questVersion)
        {
            case QuestVersion.LevelsNoDying:
                ListenToAttempts();
                Listen(EventManager.PLAYER_DIED, OnLevelStop);
                break;
            case QuestVersion.Stars or QuestVersion.Gold or QuestVersion.Silver or QuestVersion.Wanderers or QuestVersion.Armored:
                Listen(ItemEvent(questVersion), OnGoalCollected);
                break;
            case QuestVersion.AllStars or QuestVersion.AllGold or QuestVersion.AllSilver or QuestVersion.AllWanderers or QuestVersion.AllArmored:
                Listen(ItemEvent(questVersion), OnItemCollected);
                ListenToAttempts();
                break;
            case QuestVersion.Revive:
                Listen(EventManager.AD_REVIVE_WATCHED, OnGoalCollected);
                break;
            case QuestVersion.Reward:
                Listen(EventManager.DAILY_REWARD_COLLECTED, OnGoalCollected);
                break;
        }
    }

    void ListenToAttempts()
    {
        Listen(EventManager.LEVEL_STARTED, OnLevelStarted);
        Listen(EventManager.LEVEL_QUIT, OnLevelStop);
        Listen(EventManager.LEVEL_COMPLETED, OnLevelCompleted);
    }

    void Listen(string eventName, Action handler) => EventManager.StartListening(questsController.Scene, eventName, handler);

    /// <summary>The event of one item picked up (or one foe vanquished) of the kind a version counts.</summary>
    static string ItemEvent(QuestVersion version) => version switch
    {
        QuestVersion.Stars or QuestVersion.AllStars => EventManager.STAR_COLLECTED,
        QuestVersion.Gold or QuestVersion.AllGold => EventManager.GOLD_COLLECTED,
        QuestVersion.Silver or QuestVersion.AllSilver => EventManager.SILVER_COLLECTED,
        QuestVersion.Wanderers or QuestVersion.AllWanderers => EventManager.WANDERER_VANQUISHED,
        QuestVersion.Armored or QuestVersion.AllArmored => EventManager.ARMORED_VANQUISHED,
        _ => throw new ArgumentOutOfRangeException(nameof(version), version, "counts no items"),
    };

    /// <summary>Binds the quest to its card and shows its state there.</summary>
    public virtual void SetQuestView(GameObject card)
    {
        questView = card;
        isInitialized = true;
        progressBar = card.FindChild("Progress Bar");
        progressForground = progressBar?.FindChild("Foreground")?.GetComponent<RectTransform>();
        progressText = progressBar?.GetComponentInChildren<Text>(includeInactive: true);
        buttonCollect = card.FindChild("Button Collect");
        buttonCollect?.SetActive(false);
        buttonCollect?.GetComponent<Button>()?.OnClick.AddListener(CollectQuestHandler);
        descriptionText = card.FindChild("Description")?.GetComponent<Text>();
        rewardValueText = card.FindChild("Reward Value")?.GetComponent<Text>();
        UpdateText();
        UpdateProgress();
        // a quest restored at its goal was counted when it got there
        UpdateButton(newlyReached: false);
        if (questVersion != QuestVersion.Completed) return;
        progressBar?.SetActive(false);
        rewardValueText?.GameObject.SetActive(false);
        card.FindChild("Reward Image")?.SetActive(false);
        if (descriptionText == null) return;
        descriptionText.Alignment = Alignment.MiddleLeft;
        if (descriptionText.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = new System.Numerics.Vector2(0.17f, 0.1f);
            rect.AnchorMax = new System.Numerics.Vector2(0.9f, 0.9f);
            rect.SetOffsets(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        }
    }

    /// <summary>Writes the reward of the current step.</summary>
    public virtual void UpdateText()
    {
        if (rewardValueText != null) rewardValueText.Value = Reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the description with its "#" replaced.</summary>
    protected void SetDescription(int number)
    {
        if (descriptionText != null) descriptionText.Value = description.Replace("#", number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the progress text ("3/10") and sizes the bar's fill.</summary>
    public void UpdateProgress()
    {
        if (isEnded) return;
        if (progressText != null) progressText.Value = $"{collectedCount}/{Goal}";
        if (progressForground != null)
            progressForground.SizeDelta = new System.Numerics.Vector2(progressDelta * Math.Min(collectedCount, Goal) / Goal + FillMargin, FillHeight);
    }

    /// <summary>Turns the card to collectable once the step's goal is reached.</summary>
    public void UpdateButton() => UpdateButton(newlyReached: true);

    void UpdateButton(bool newlyReached)
    {
        if (isEnded || collectedCount < Goal) return;
        isComplete = true;
        progressBar?.SetActive(false);
        buttonCollect?.SetActive(true);
        if (newlyReached) questsController.QuestCompleted();
        else questsController.UpdateGlow();
    }

    /// <summary>The collect button's click.</summary>
    public void CollectQuestHandler() => questsController.QuestColleted(this);

    /// <summary>
    /// Moves on to the next step after a collection; the quest leaves its slot. Its card keeps showing the step
    /// just collected until <see cref="ResetCard"/>, once it has faded out.
    /// </summary>
    public void FinalizeQuest()
    {
        sequenceIndex++;
        if (sequenceIndex >= StepCount) isEnded = true;
        isActive = false;
        isComplete = false;
        slotNum = -1;
        collectedCount = 0;
    }

    /// <summary>The card shows the quest's progress again, without a collect button.</summary>
    public void ResetCard()
    {
        buttonCollect?.SetActive(false);
        progressBar?.SetActive(true);
        UpdateProgress();
    }

    public virtual void OnLevelStarted()
    {
        if (IsLive) isLevelStarted = true;
    }

    /// <summary>A death or a quit: the attempt no longer counts.</summary>
    public void OnLevelStop()
    {
        if (IsLive) isLevelStarted = false;
    }

    public virtual void OnLevelCompleted()
    {
        if (!IsLive || !isLevelStarted) return;
        isLevelStarted = false;
        OnGoalCollected();
    }

    public virtual void OnGoalCollected()
    {
        if (!IsLive) return;
        collectedCount++;
        UpdateProgress();
        UpdateButton();
    }

    public virtual void OnItemCollected() { }

    /// <summary>Whether the quest may be drawn for a slot now.</summary>
    public virtual bool IsQuestAllowed()
    {
        isAllowed = true;
        return isAllowed;
    }
}
