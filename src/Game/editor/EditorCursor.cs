using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>Marks the cell under the pointer on the editor grid, so a click lands where the painter means it to.</summary>
public sealed class EditorCursor : Component
{
    const float RayLength = 1000;
    // just over a wall's top, so the mark shows on walls and floors alike
    const float Height = 1.02f;

    public Camera mainCamera = null!;
    public GameObject mark = null!;

    protected override void LateUpdate()
    {
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        var over = !Scene.Ui.IsPointerOverUi() && Scene.Physics.Raycast(ray, RayLength, out var hit)
            ? hit.Collider.GameObject.GetComponent<LocationController>() : null;
        mark.SetActive(over != null);
        if (over != null) mark.Transform.Position = over.Transform.Position with { Y = Height };
    }
}
