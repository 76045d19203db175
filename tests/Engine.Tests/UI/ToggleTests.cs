/*
 * Checks that a toggle group keeps its rule of one toggle on, whether toggles are changed by
 * clicks or by code. Modes builds three grouped toggles and logs their changes, so tests can check
 * the order of events as well as the final state.
 */
using Engine.UI;

namespace Engine.Tests;

public class ToggleTests
{
    /// <summary>
    /// No other picture in the scene has this colour, so counting it in the draw commands counts
    /// the visible check marks.
    /// </summary>
    static readonly Color32 Mark = new(0, 200, 0);
    /// <summary>
    /// The order matters: it sets each toggle's place, and ClickToggle works out the click position
    /// from the index.
    /// </summary>
    static readonly string[] Names = ["Normal", "Hard", "Endless"];

    // three toggles side by side in one group, each with a green check mark; clicked at their centres
    static UiFixture Modes(List<string> events, bool allowSwitchOff = false, string? initiallyOn = "Normal") => new(canvas =>
    {
        var panel = Ui.Panel(canvas, "Modes").Stretch().ToggleGroup(allowSwitchOff).Get(out ToggleGroup group);
        for (var i = 0; i < Names.Length; i++)
        {
            var name = Names[i];
            panel.Child("Toggle " + name, t => t.Anchor(0.25f * (i + 1), 0.5f).Size(200, 200).Image()
                .Child("Checkmark", c => c.Stretch(20, 20, 20, 20).Image(color: Mark))
                .Toggle(name == initiallyOn, group, "Checkmark"));
        }
        // Listeners are added after the initial state is set, so the log holds only later changes.
        foreach (var name in Names)
            panel.GameObject.FindChild("Toggle " + name)!.GetComponent<Toggle>()!.OnValueChanged.AddListener(on => events.Add($"{name}:{on}"));
    });

    /// <summary>
    /// The anchors at quarters of a 540-pixel window give x = 135, 270 and 405.
    /// </summary>
    static void ClickToggle(UiFixture ui, string name) => ui.Click(135 * (Array.IndexOf(Names, name) + 1), 480);

    static string OnNames(UiFixture ui) =>
        string.Join(",", Names.Where(n => ui.Find<Toggle>("Toggle " + n).IsOn));

    [Theory]
    [InlineData("Hard", false, "Hard", "Normal:False,Hard:True")]
    [InlineData("Normal", false, "Normal", "")]
    [InlineData("Hard,Endless", false, "Endless", "Normal:False,Hard:True,Hard:False,Endless:True")]
    [InlineData("Normal", true, "", "Normal:False")]
    [InlineData("Hard,Hard", true, "", "Normal:False,Hard:True,Hard:False")]
    public void AGroupKeepsOneToggleOn(string clicks, bool allowSwitchOff, string on, string events)
    {
        var log = new List<string>();
        var ui = Modes(log, allowSwitchOff);

        foreach (var name in clicks.Split(',')) ClickToggle(ui, name);

        Assert.Equal(on, OnNames(ui));
        Assert.Equal(events, string.Join(",", log));
        Assert.Equal(on.Length == 0 ? 0 : 1, ui.Draw().Count(c => c.Color == Mark));
    }

    [Fact]
    public void CodeCannotLeaveAStrictGroupWithNoneOn()
    {
        // No name equals null, so no toggle starts on, and the strict group turns on its first
        // one.
        var ui = Modes([], initiallyOn: null);
        var (normal, hard, endless) = (ui.Find<Toggle>("Toggle Normal"), ui.Find<Toggle>("Toggle Hard"), ui.Find<Toggle>("Toggle Endless"));
        Assert.True(normal.IsOn);

        normal.IsOn = false;
        Assert.True(normal.IsOn);

        // a hidden toggle leaves the group: it neither turns others off nor counts as the one that is on
        endless.GameObject.SetActive(false);
        endless.IsOn = true;
        Assert.True(normal.IsOn);
        hard.IsOn = true;
        // Refused, because "Hard" is the last one on among the group's visible toggles; the hidden
        // "Endless" is on too but does not count.
        hard.IsOn = false;
        Assert.Equal((false, true, true), (normal.IsOn, hard.IsOn, endless.IsOn));
    }
}
