using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>Turns an object about its own z axis while enabled; enabled again, it goes on from where it stopped.</summary>
public sealed class Spinner : Component
{
    const float DegreesPerSecond = -300;

    public GameObject? spinner;
    public bool isRunning;

    protected override void OnEnable() => isRunning = true;

    protected override void OnDisable() => isRunning = false;

    protected override void Update()
    {
        if (isRunning) spinner?.Transform.Rotate(new Vector3(0, 0, DegreesPerSecond * Time.DeltaTime));
    }
}
