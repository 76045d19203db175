namespace Engine.UI;

/// <summary>Tints a control multiplies into its target picture in each state.</summary>
public readonly record struct ColorBlock(Color32 Normal, Color32 Highlighted, Color32 Pressed, Color32 Disabled)
{
    /// <summary>Slightly lighter under the pointer, darker while pressed, grey and half see-through when disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color32.White, new Color32(245, 245, 245), new Color32(200, 200, 200), new Color32(200, 200, 200, 128));

    /// <summary>No tint in any state: the picture keeps its own colour.</summary>
    public static readonly ColorBlock None = new(Color32.White, Color32.White, Color32.White, Color32.White);
}
