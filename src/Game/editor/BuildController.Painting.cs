using Engine.Input;

namespace DungeonDrift;

// painting with the mouse buttons, the number steps, and undo and redo of whole strokes
public sealed partial class BuildController
{
    const float RayLength = 1000;

    // a press outside the interface starts a stroke, and paints at once, so a click sets one cell
    void PaintWith(int button, ref bool painting, int step)
    {
        var pressed = Input.GetMouseButtonDown(button) && !Scene.Ui.IsPointerOverUi();
        if (pressed) painting = true;
        if (!painting) return;
        var released = Input.GetMouseButtonUp(button);
        if (released && !pressed)
        {
            painting = false;
            history.EndStroke();
            return;
        }
        if (released) painting = false;
        PaintUnderPointer(button, ref painting, step);
        if (!painting) history.EndStroke();
    }

    void PaintUnderPointer(int button, ref bool painting, int step)
    {
        if (!Scene.Physics.Raycast(ray, RayLength, out hit)) return;
        var tile = hit.Collider.GameObject;
        var location = tile.GetComponent<LocationController>() ?? tile.Transform.Parent?.GameObject.GetComponent<LocationController>();
        if (location == null)
        {
            Engine.Platform.Log.Info("BuildController - we touched the wrong thing");
            return;
        }
        if (location.type == typeSelected) return;
        // whichever the button and the tool, a tile that differs from the tool marks the level as changed
        MarkChanged();
        if (typeSelected is Type.waypointAdd or Type.waypointSubtract)
        {
            painting = false;
            StepNumber(location, typeSelected == Type.waypointAdd ? step : -step);
            return;
        }
        // the right button only steps numbers
        if (button != 0 || typeTemplate == null) return;
        var before = LookOf(location.row, location.col);
        var after = new CellLook(typeSelected, EditorTools.PaintedType(typeSelected));
        // the same tile with the same code would look and save the same: nothing to make
        if (before == after) return;
        Show(location.GameObject, after);
        history.Record(location.row, location.col, before, after);
    }

    void StepNumber(LocationController location, int step)
    {
        var tile = location.GameObject;
        if (!(tile.CompareTag("Wanderer") || tile.CompareTag("Armored") || tile.CompareTag("Waypoint"))) return;
        var before = LookOf(location.row, location.col);
        location.type += step;
        tile.GetComponent<WaypointCounter>()?.UpdateText(step);
        history.Record(location.row, location.col, before, before with { Code = location.type });
        revision++;
    }

    void MarkChanged()
    {
        isSaved = false;
        UpdateButtons();
    }

    /// <summary>Takes back the last stroke.</summary>
    public void Undo() => Apply(history.Undo(), c => c.Before);

    /// <summary>Makes the last stroke taken back again.</summary>
    public void Redo() => Apply(history.Redo(), c => c.After);

    void Apply(IReadOnlyList<CellChange>? changes, Func<CellChange, CellLook> look)
    {
        if (changes == null) return;
        for (var i = changes.Count - 1; i >= 0; i--)
        {
            var change = changes[i];
            if (change.Row < totalRows && change.Col < totalCols) Show(tiles[change.Row, change.Col], look(change));
        }
        MarkChanged();
    }

    // Ctrl+Z takes a stroke back, Ctrl+Y or Ctrl+Shift+Z makes it again
    bool Shortcuts()
    {
        if (!(Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl))) return false;
        var shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Y) || (shift && Input.GetKeyDown(Key.Z))) Redo();
        else if (Input.GetKeyDown(Key.Z)) Undo();
        else return false;
        return true;
    }
}
