using Engine;
using Engine.UI;

namespace DungeonDrift.Tests;

public class PowerupControllerTests
{
    static readonly Color32 Grey = new(128, 128, 128);
    static readonly Color32 Red = new(255, 0, 33);

    /// <summary>The play screen's two buttons, each a framed image with an icon and a count, and the component over them.</summary>
    static PowerupController Buttons(Arena arena)
    {
        var canvas = Ui.Canvas(arena.Scene, "Play Overlay");
        UiNode Button(string name) => Ui.Panel(canvas, name).Size(200, 200).Image().Button()
            .Child("Icon", i => i.Size(120, 120).Image())
            .Child("Count", c => c.Size(80, 60).Text(""));
        var shield = Button("Button Holy Shield");
        var blade = Button("Button Vorpal Blade");
        return canvas.GameObject.AddComponent<PowerupController>(p =>
        {
            p.gameController = arena.GameController;
            (p.powerupHolyShield, p.powerupVorpalBlade) = (shield, blade);
            p.powerupHolyShieldText = shield.GameObject.FindChild("Count")!.GetComponent<Text>();
            p.powerupVorpalBladeText = blade.GameObject.FindChild("Count")!.GetComponent<Text>();
        });
    }

    static Color32[] Tints(GameObject button) => button.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Color).ToArray();

    public static TheoryData<string, bool, bool> Levels => new()
    {
        // the level, whether it shows the Holy Shield and the Vorpal Blade
        { Arena.Row("#@.H.H#"), false, true },
        { Arena.Row("#@.X..#"), true, false },
        { Arena.Row("#@.gs*G#"), false, false },
        { Arena.Row("#@.K.H#"), true, true },
        { "#####\n#@.B#\n#####", true, false },
        { Arena.Row("#@.O..#"), true, false },
        { Arena.Row("#@.W.w#"), true, false },
        { Arena.Row("#@.A.w#"), true, false },
        { Arena.Row("#@.=..#"), false, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevelShowsOnlyTheButtonsOfTheFoesItHolds(string map, bool holyShield, bool vorpalBlade)
    {
        using var arena = new Arena(map);
        var powerups = Buttons(arena);

        powerups.UpdatePowerups();

        Assert.Equal(holyShield, powerups.powerupHolyShield!.ActiveSelf);
        Assert.Equal(vorpalBlade, powerups.powerupVorpalBlade!.ActiveSelf);
    }

    public static TheoryData<int, bool, string, bool, bool> States => new()
    {
        // charges held, armed, the count shown, pressable, red
        { 0, false, "-", false, false },
        { 3, false, "3", true, false },
        { 12, true, "12", true, true },
        { 0, true, "-", false, true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void AButtonShowsItsCountGreyedAtNoneAndRedWhileArmed(int count, bool armed, string label, bool pressable, bool red)
    {
        using var arena = new Arena(Arena.Row("#@.K.H#"));
        var powerups = Buttons(arena);
        var d = arena.Data;
        (d.powerupHolyShieldCount, d.isPowerupHolyShieldActive) = (count, armed);
        (d.powerupVorpalBladeCount, d.isPowerupVorpalBladeActive) = (count, armed);

        powerups.UpdatePowerups();

        foreach (var (button, text) in new[] { (powerups.powerupHolyShield!, powerups.powerupHolyShieldText!), (powerups.powerupVorpalBlade!, powerups.powerupVorpalBladeText!) })
        {
            Assert.Equal(label, text.Value);
            Assert.Equal(pressable, button.GetComponent<Button>()!.Interactable);
            var tints = Tints(button);
            var others = count > 0 || armed ? Color32.White : Grey;
            Assert.Equal(red ? Red : others, tints[0]);
            Assert.All(tints[1..], t => Assert.Equal(others, t));
        }
    }

    [Fact]
    public void ArmingAndUsingAPowerupShowAtOnceThroughThePowerupNotifier()
    {
        using var arena = new Arena(Arena.Row("#@.X..#"), d => d.powerupHolyShieldCount = 1);
        var powerups = Buttons(arena);
        arena.Host.Step();
        var button = powerups.powerupHolyShield!;

        arena.GameController.ActivatePowerup(Constants.POWERUP_HOLYSHIELD);

        Assert.Equal("-", powerups.powerupHolyShieldText!.Value);
        Assert.Equal(Red, button.GetComponent<Image>()!.Color);
        Assert.False(button.GetComponent<Button>()!.Interactable);

        arena.GameController.UsePowerup(Constants.POWERUP_HOLYSHIELD);

        Assert.Equal(Grey, button.GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void ALevelNumberOutsideTheCatalogueShowsNoButton(int levelNum)
    {
        using var arena = new Arena(Arena.Row("#@.K.H#"));
        var powerups = Buttons(arena);
        arena.Data.levelNum = levelNum;

        powerups.UpdatePowerups();

        Assert.False(powerups.powerupHolyShield!.ActiveSelf);
        Assert.False(powerups.powerupVorpalBlade!.ActiveSelf);
    }
}
