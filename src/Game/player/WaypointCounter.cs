using System.Globalization;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>The number shown on a level editor's wanderer or waypoint cell.</summary>
public sealed class WaypointCounter : Component
{
    public TextLabel3D? counter;

    public void SetText(int num)
    {
        if (counter != null) counter.Text = num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds <paramref name="upOrDown"/> to the number shown; a text that is no number counts as 0.</summary>
    public void UpdateText(int upOrDown)
    {
        if (counter == null) return;
        if (!int.TryParse(counter.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            Engine.Platform.Log.Error($"{GameObject.Name} shows \"{counter.Text}\", which is no number; counting from 0");
            shown = 0;
        }
        SetText(shown + upOrDown);
    }
}
