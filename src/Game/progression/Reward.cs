using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// One day card of the daily rewards, made once from the card template under the holder and redrawn for the
/// day: claimed, claimable today, tomorrow's, or a later one.
/// </summary>
public sealed class Reward
{
    public string name = "unnamed";
    public int index;
    public Prefab RewardTemplate;
    public RewardsController controller;
    public GameObject reward;
    public GameObject holder;
    public Button? actualButton;
    public Text? titleText;
    public Text? tomorrowText;
    public Text? buttonText;
    public GameObject? collected;
    public GameObject? visibleButton;
    public GameObject? tomorrow;
    /// <summary>The card may be claimed now.</summary>
    public bool isCollecable;
    /// <summary>The card is today's or a later day's.</summary>
    public bool isAvilable;

    public Reward(int index, Prefab template, RewardsController controller, GameObject holder)
    {
        name = "Day " + (index + 1);
        this.index = index;
        RewardTemplate = template;
        this.controller = controller;
        this.holder = holder;
        reward = controller.Instantiate(template, holder.Transform);
        reward.Transform.LocalScale = System.Numerics.Vector3.One;
        // the panel is usually closed while its cards are made, so hidden parts count too
        titleText = reward.GetComponentInChildren<Text>(includeInactive: true);
        SetTitle(Localised("day") + " " + (index + 1));
        tomorrow = reward.FindChild("Tomorrow");
        tomorrowText = tomorrow?.GetComponentInChildren<Text>(includeInactive: true);
        if (tomorrowText != null) tomorrowText.Value = Localised("rewardTomorrow");
        actualButton = reward.GetComponentInChildren<Button>(includeInactive: true);
        actualButton?.OnClick.AddListener(ClickHandler);
        ShowPicture(controller.rewardList[index]);
        collected = reward.FindChild("Collected");
        visibleButton = reward.FindChild("Button Collect");
        buttonText = visibleButton?.GetComponentInChildren<Text>(includeInactive: true);
        if (buttonText != null) buttonText.Value = Localised("collect");
        UpdateReward();
    }

    /// <summary>Shows the card's state for today.</summary>
    public void UpdateReward()
    {
        var d = controller.DaysUntilReward(index);
        isCollecable = isAvilable = false;
        visibleButton?.SetActive(false);
        collected?.SetActive(false);
        tomorrow?.SetActive(false);
        if (d == 1)
        {
            tomorrow?.SetActive(true);
            isAvilable = true;
        }
        else if (d > 1) isAvilable = true;
        else if (d == 0 && controller.CanCollect(index))
        {
            visibleButton?.SetActive(true);
            isCollecable = isAvilable = true;
        }
        else ShowClaimed();
    }

    /// <summary>The card was tapped: claimed when it may be, otherwise nothing happens.</summary>
    public void ClickHandler()
    {
        if (!isCollecable || !isAvilable) return;
        isCollecable = isAvilable = false;
        ShowClaimed();
        visibleButton?.SetActive(false);
        controller.CollectReward(this);
    }

    /// <summary>Makes the card claimable whatever the day, for testers.</summary>
    public void TestReward()
    {
        isCollecable = isAvilable = true;
        visibleButton?.SetActive(true);
    }

    void ShowClaimed()
    {
        SetTitle(Localised("claimed"));
        collected?.SetActive(true);
    }

    void SetTitle(string text)
    {
        if (titleText != null) titleText.Value = text;
    }

    void ShowPicture(string rewardId)
    {
        var path = RewardArt.PicturePath + rewardId;
        var image = reward.FindChild("Image")?.GetComponent<Image>();
        var picture = RewardArt.Shared.Picture(path);
        if (picture == null) controller.Engine.Platform.Log.Error($"No picture \"{path}\" for the card of {name}");
        if (reward.FindChild("Amount")?.GetComponent<Text>() is { } amount) amount.Value = AmountText(rewardId);
        if (image == null) return;
        image.Sprite = picture;
        // without its picture the card shows no blank square
        image.GameObject.SetActive(picture != null);
    }

    // what the picture alone cannot say: how much gold, or one charge
    string AmountText(string rewardId) => DailyReward.Of(rewardId) switch
    {
        { gold: > 0 } gold => gold.gold.ToString(),
        { powerup: not null } => "+1",
        { avatar: not null } => Localised("rewardAvatar"),
        _ => "",
    };

    string Localised(string key) => I18n.Text(controller.Engine.Platform, key);
}
