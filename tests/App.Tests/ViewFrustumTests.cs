using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.RaylibBackend;

namespace App.Tests;

/// <summary>What the renderer leaves out: only what lies wholly outside the camera's view.</summary>
public sealed class ViewFrustumTests
{
    // the game's camera: above and behind the cell at the origin, looking down and ahead at 55 degrees
    static readonly Vector3 Eye = new(0, 9, -6);
    static readonly ViewFrustum View = new(
        ViewMath.View(Eye, EulerAngles.ToQuaternion(new Vector3(55, 0, 0))) * ViewMath.Projection(60, 9f / 16, 0.1f, 100));

    static Bounds Cell(float x, float z) => Bounds.FromCenterSize(new Vector3(x, 0.5f, z), Vector3.One);

    [Theory]
    [InlineData(0, 0, true)] // straight ahead
    [InlineData(2, 3, true)]
    [InlineData(-3, 2, true)]
    [InlineData(0, -12, false)] // behind the camera
    [InlineData(20, 0, false)] // far off to the right
    [InlineData(-20, 0, false)] // far off to the left
    [InlineData(0, 200, false)] // beyond the far plane
    public void ACellIsSeenOnlyInsideTheView(float x, float z, bool seen)
    {
        Assert.Equal(seen, View.Sees(Cell(x, z)));
        Assert.Equal(seen, View.Sees(new Vector3(x, 0.5f, z), 0.5f));
    }

    [Fact]
    public void ABoxThatCrossesTheEdgeOfTheViewIsSeenThoughNoneOfItsCornersIs()
    {
        // a long wall running under the camera from far left to far right: all eight corners lie outside
        var wall = new Bounds(new Vector3(-50, 0, 2), new Vector3(50, 1, 3));

        Assert.True(View.Sees(wall));
        Assert.True(View.Sees(new Vector3(30, 0.5f, 2.5f), 31));
    }
}
