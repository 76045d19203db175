using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// A wall tile: its ordinary and see-through looks, and a short shove of its look away from the player when the
/// player's wall sensor comes near. A shoved look leaves the merged level geometry while it moves, so the
/// renderer draws it on its own instead of rebuilding the level's mesh every frame of the shove.
/// </summary>
public sealed class WallController : Foe
{
    public GameObject? regular;
    public GameObject? translucent;
    public float pushSpeed = 0.2f;
    public float pushWaitSeconds = 0.3f;
    public float pushIncrement = 0.02f;
    public Vector3 pushDirection;

    // where the look rests, and whether it rests in the merged geometry
    Vector3 _rest;
    MeshRenderer? _regularRenderer;
    bool _restsStatic;
    int _shovesUnderWay;
    // the ghasts passing through now: the wall looks solid again only once the last has left
    int _ghastsInside;

    protected override void Awake()
    {
        if (regular == null) return;
        _rest = regular.Transform.LocalPosition;
        _regularRenderer = regular.GetComponent<MeshRenderer>();
        _restsStatic = _regularRenderer?.IsStatic == true;
    }

    public void SetRegular()
    {
        regular?.SetActive(true);
        translucent?.SetActive(false);
    }

    public void SetTranslucent()
    {
        regular?.SetActive(false);
        translucent?.SetActive(true);
    }

    /// <summary>A ghast began to pass through: the wall turns see-through.</summary>
    public void GhastEntered()
    {
        _ghastsInside++;
        SetTranslucent();
    }

    /// <summary>A ghast has passed through or died inside; the wall is solid again once no ghast is in it.</summary>
    public void GhastLeft()
    {
        _ghastsInside = Math.Max(0, _ghastsInside - 1);
        if (_ghastsInside == 0) SetRegular();
    }

    /// <summary>Shoves the look a little away from <paramref name="playerPosition"/> and back; ties go along x.</summary>
    public void Push(Vector3 playerPosition)
    {
        if (regular == null) return;
        var wall = regular.Transform.Position;
        var dx = playerPosition.X - wall.X;
        var dz = playerPosition.Z - wall.Z;
        pushDirection = MathF.Abs(dz) > MathF.Abs(dx)
            ? new Vector3(0, 0, dz > 0 ? -pushIncrement : pushIncrement)
            : new Vector3(dx > 0 ? -pushIncrement : pushIncrement, 0, 0);
        StartRoutine(PushOut(regular.Transform, pushDirection));
    }

    IEnumerator PushOut(Engine.Transform look, Vector3 step)
    {
        Shoving(+1);
        StartRoutine(PushOutOverSeconds(look, step, pushSpeed));
        yield return Wait.Seconds(pushWaitSeconds);
        StartRoutine(PushBack(look, step, pushSpeed));
    }

    // a fixed step per frame for a while, so the reach follows the frame rate
    IEnumerator PushOutOverSeconds(Engine.Transform look, Vector3 step, float seconds)
    {
        var reached = _rest;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            look.LocalPosition += step;
            reached = look.LocalPosition;
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        look.LocalPosition = reached;
    }

    IEnumerator PushBack(Engine.Transform look, Vector3 step, float seconds)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            look.LocalPosition -= step;
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        look.LocalPosition = _rest;
        Shoving(-1);
    }

    void Shoving(int change)
    {
        _shovesUnderWay += change;
        if (_regularRenderer != null && _restsStatic) _regularRenderer.IsStatic = _shovesUnderWay == 0;
    }
}
