using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Keeps the editor grid in view from straight above, in the part of the window the title bar and the palette
/// leave free, whatever the window's size. The wheel zooms; the arrow keys and W/A/S/D move the view.
/// </summary>
public sealed class EditorCamera : Component
{
    const float Margin = 1.1f;
    // a small grid is shown as if it had this many cells a side, so its tiles do not swell to fill the window
    const int MinCells = 9;
    const float MinZoom = 0.3f, MaxZoom = 3f;
    const float WheelStep = 0.1f;
    const float PanCellsPerSecond = 12;

    public Camera mainCamera = null!;
    public RectTransform? topBar;
    /// <summary>The band below the grid; the view keeps the grid above it.</summary>
    public RectTransform? palette;
    /// <summary>While its popups are open, they take the keys and the wheel.</summary>
    public BuildController? build;

    int _rows, _cols;
    float _zoom = 1;
    Vector2 _pan;

    /// <summary>Shows a grid of that size whole, with no zoom or move of the view.</summary>
    public void Fit(int rows, int cols)
    {
        (_rows, _cols, _zoom, _pan) = (rows, cols, 1, Vector2.Zero);
        Place();
    }

    // placed every frame: the bands of the interface are laid out anew when the window changes size
    protected override void LateUpdate()
    {
        if (build is { IsModalOpen: true })
        {
            Place();
            return;
        }
        if (Input.Wheel != 0 && !Scene.Ui.IsPointerOverUi())
            _zoom = Math.Clamp(_zoom * (1 - Input.Wheel * WheelStep), MinZoom, MaxZoom);
        var pan = new Vector2(Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A), Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S));
        _pan += pan * (PanCellsPerSecond * Time.DeltaTime * _zoom);
        Place();
    }

    float Axis(Key a, Key b) => Input.GetKey(a) || Input.GetKey(b) ? 1 : 0;

    // the height at which the grid fills the free band, and the shift that centres it there
    void Place()
    {
        var screen = Engine.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0) return;
        var bottom = palette?.WorldRect is { } p ? p.Y + p.Height : 0;
        var top = topBar?.WorldRect is { } t ? t.Y : screen.Y;
        var band = Math.Max(1, top - bottom);
        var tan = MathF.Tan(mainCamera.FieldOfView * MathF.PI / 360f);
        var aspect = screen.X / screen.Y;
        var forRows = (Math.Max(_rows, MinCells) + Margin) / (2 * tan * band / screen.Y);
        var forCols = (Math.Max(_cols, MinCells) + Margin) / (2 * tan * aspect);
        var height = Math.Max(forRows, forCols) * _zoom;
        // the band's middle lies this far above the window's middle, in world units at the floor
        var shift = ((top + bottom) / screen.Y - 1) * height * tan;
        var centre = new Vector2((_cols - 1) / 2f, (_rows - 1) / 2f) + _pan;
        mainCamera.Transform.Position = new Vector3(centre.X, height, centre.Y - shift);
    }
}
