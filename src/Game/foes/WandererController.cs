namespace DungeonDrift;

/// <summary>A foe that patrols between the waypoints of its patrol number; armored ones are faster and pause.</summary>
public sealed class WandererController : Foe
{
    public const float WANDERER_SPEED = 1.5f;
    public const float WANDERER_PAUSE = 0.0f;
    public const float ARMORED_SPEED = 6.0f;
    public const float ARMORED_PAUSE = 2.0f;

    public float moveSpeed = WANDERER_SPEED;
    public float pauseTime = WANDERER_PAUSE;
    public int waypointNum;
    public bool isArmored;

    /// <summary>Makes this wanderer an armored one with its own speed and pause at each waypoint.</summary>
    public void SetInit(float speed, float pause)
    {
        moveSpeed = speed;
        pauseTime = pause;
        isArmored = true;
    }
}
