/*
 * Opens the armory in a running game, picks avatars by their select buttons and checks that the
 * cards, the saved record and the active powers agree. The helpers find a card by its item number,
 * scroll it into view before clicking and compare all cards at once, so a second card left marked
 * is caught as well. One test goes on to play a level with the avatar it picked.
 */
using Engine.Input;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The armory: picking the avatar to play with, and the cards that show which one it is.</summary>
public class ArmoryTests
{
    /// <summary>
    /// Single throws when a number is missing or used by two cards, so a broken armory fails here.
    /// </summary>
    static Armor Card(ArmoryController armory, int num) => armory.armors.Single(a => a.itemNum == num);

    static bool IsYellow(Armor card) => card.background!.GetComponent<Graphic>()!.Color == card.colorYellow;

    static void PressSelect(ScreensWorld world, ArmoryController armory, int num)
    {
        var button = Card(armory, num).buttonSelect!;
        Shops.ScrollIntoView(world, button);
        world.Click(button);
    }

    /// <summary>
    /// The flag, the yellow background and the hidden select button must agree on every card, so a
    /// card that was only half updated fails.
    /// </summary>
    static void AssertOnlySelected(ArmoryController armory, int num) => Assert.All(armory.armors, card =>
    {
        var selected = card.itemNum == num;
        Assert.Equal(selected, card.isSelected);
        Assert.Equal(selected, IsYellow(card));
        Assert.Equal(!selected, card.buttonSelect!.ActiveInHierarchy);
    });

    static bool[] Powers(GameData d) =>
    [
        d.isPowerupSilverDoubleActive, d.isPowerupPathMarkActive, d.isPowerupSpeedBoostActive, d.isPowerupImmunityBladesActive,
        d.isPowerupImmunitySpikesActive, d.isPowerupImmunityGhastsActive, d.isPowerupImmunityWanderersActive,
        d.isPowerupImmunityEnemiesActive, d.isPowerupSpecialFireballActive,
    ];

    [Fact]
    public void ANewGameShowsAvatar1InUseAndPickingAnotherMakesItTheOnlyOneWithItsPowerAlone()
    {
        using var world = new ScreensWorld(_ => { });
        var armory = Shops.Open<ArmoryController>(world, "Armory");
        Assert.Equal(15, armory.armors.Length);
        AssertOnlySelected(armory, 1);

        PressSelect(world, armory, 7);
        // Picking 7 first gives the second pick something to undo: the power of 7 has to go when
        // that of 9 comes.
        PressSelect(world, armory, 9);

        AssertOnlySelected(armory, 9);
        Assert.Equal(9, world.SavedRecord().avatarIndex);
        // The order is that of Powers, so the seventh place is immunity to wanderers.
        Assert.Equal([false, false, false, false, false, false, true, false, false], Powers(world.Data));
        Assert.Equal(["avatarSelected", "avatarSelected"], world.Records().Where(r => r == "avatarSelected"));
    }

    [Fact]
    public void TheAvatarPickedInTheArmoryPlaysTheNextLevelWithItsPower()
    {
        // The row holds one silver coin and the count starts at 0, so the 2 at the end can only
        // come from doubling.
        using var world = new ScreensWorld(d => d.silver = 0, before: w => w.Fixture(1, Arena.Row("#@s.G#")));
        var armory = Shops.Open<ArmoryController>(world, "Armory");
        // Remy doubles every silver coin
        PressSelect(world, armory, 7);
        world.Click(armory.mainPanel!, "Background/Button Close");

        world.Play(1);
        var avatar = world.LevelMaker.playerController!.GameObject;
        world.Slide(Key.Right);

        Assert.NotNull(avatar.FindChild("Avatar 7"));
        Assert.Equal(2, world.Data.silver);
    }

    [Fact]
    public void ClearingTheGameDataWhileTheArmoryIsOpenShowsAvatar1InUseAgain()
    {
        using var world = new ScreensWorld(d => d.avatarIndex = 12);
        var armory = Shops.Open<ArmoryController>(world, "Armory");
        AssertOnlySelected(armory, 12);

        // The armory is not opened again, so its cards must refresh by themselves when the data is
        // cleared.
        world.GameController.Clear();

        AssertOnlySelected(armory, 1);
    }
}
