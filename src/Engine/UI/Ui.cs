namespace Engine.UI;

/// <summary>
/// Entry points of the fluent builder that assembles screens in code, so that a screen's code reads like its
/// layout. Every object gets exactly the name given; see <see cref="UiNode"/> for the steps.
/// </summary>
/// <example><code>
/// var canvas = Ui.Canvas(scene, "Canvas");
/// Ui.Panel(canvas, "Popup Level Start").Stretch().Image(color: dim)
///     .Child("Background", bg => bg.Anchor(0.5f, 0.5f).Size(900, 700).Image(skin.Panel)
///         .Child("Title", t => t.Stretch(40, 500, 40, 40).Text("Level 1", 72))
///         .Child("Button Back", b => b.Anchor(0, 0).At(40, 40).Size(200, 200).Image(skin.Back).Button(ui.GoBack)));
/// </code></example>
public static class Ui
{
    /// <summary>A root object with a canvas: the top of an interface tree.</summary>
    public static UiNode Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var node = new UiNode(scene.CreateObject(name));
        var canvas = node.GameObject.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        // sized now, so that the screens built into it are placed right before it wakes
        canvas.FitToScreen();
        return node;
    }

    /// <summary>A new interface object under a parent, centred at 100 × 100 until placed.</summary>
    public static UiNode Panel(GameObject parent, string name) => new(parent.CreateChild(name));

    /// <summary>Builder steps on an existing object (the root of a template), which gets a rectangle if it has none.</summary>
    public static UiNode Of(GameObject obj) => new(obj);
}
