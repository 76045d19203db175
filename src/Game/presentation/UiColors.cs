using Engine;

namespace DungeonDrift.Presentation;

/// <summary>The interface palette: night-violet panels, gold trim, warm light text. Screens take colours from here.</summary>
public static class UiColors
{
    /// <summary>Behind a popup: the game dimmed.</summary>
    public static readonly Color32 Dim = new(10, 8, 18, 170);
    /// <summary>Full-screen backgrounds (menus, map).</summary>
    public static readonly Color32 Background = new(20, 17, 31);
    /// <summary>The fill of panels; matches the panel sprite.</summary>
    public static readonly Color32 Panel = new(43, 35, 66);
    /// <summary>Rows and wells inside a panel.</summary>
    public static readonly Color32 PanelInset = new(30, 24, 48);
    /// <summary>Panel edges and separators.</summary>
    public static readonly Color32 PanelEdge = new(91, 75, 138);
    /// <summary>Gold trim of popups and highlights.</summary>
    public static readonly Color32 Trim = new(224, 181, 72);

    /// <summary>Main text on panels.</summary>
    public static readonly Color32 Text = new(255, 246, 227);
    /// <summary>Secondary text: descriptions, captions.</summary>
    public static readonly Color32 TextMuted = new(185, 174, 214);
    /// <summary>Text on the gold primary button.</summary>
    public static readonly Color32 TextOnPrimary = new(58, 30, 8);
    /// <summary>Text on the blue secondary button.</summary>
    public static readonly Color32 TextOnSecondary = new(255, 255, 255);
    /// <summary>Titles and amounts that should shine.</summary>
    public static readonly Color32 TextGold = new(255, 212, 90);

    /// <summary>The primary button's face (gold).</summary>
    public static readonly Color32 Primary = new(255, 181, 46);
    /// <summary>The secondary button's face (blue).</summary>
    public static readonly Color32 Secondary = new(61, 139, 255);
    /// <summary>Good news: rewards, completed quests, an "on" toggle.</summary>
    public static readonly Color32 Success = new(79, 209, 106);
    /// <summary>An active powerup's button tint (red 255, green 0, blue 33).</summary>
    public static readonly Color32 Active = new(255, 0, 33);
    /// <summary>The tint of a disabled control: half grey.</summary>
    public static readonly Color32 Disabled = new(128, 128, 128);

    /// <summary>Gold amounts.</summary>
    public static readonly Color32 Gold = new(255, 207, 58);
    /// <summary>Silver amounts.</summary>
    public static readonly Color32 Silver = new(223, 230, 240);
    /// <summary>Stars.</summary>
    public static readonly Color32 Star = new(255, 210, 31);
    /// <summary>Rubies.</summary>
    public static readonly Color32 Ruby = new(255, 61, 110);
}

/// <summary>Font sizes in reference-canvas pixels (1080 × 1920), largest to smallest.</summary>
public static class TypeScale
{
    /// <summary>Big moments: "LEVEL COMPLETE", the death popup's title.</summary>
    public const float Display = 112;
    /// <summary>Screen and popup titles.</summary>
    public const float Title = 80;
    /// <summary>Section headings, button labels of primary buttons.</summary>
    public const float Heading = 60;
    /// <summary>Counters in the heads-up display (gold, silver, stars).</summary>
    public const float Counter = 56;
    /// <summary>Ordinary text.</summary>
    public const float Body = 46;
    /// <summary>Labels under icons, small buttons.</summary>
    public const float Label = 38;
    /// <summary>Fine print.</summary>
    public const float Caption = 30;
}
