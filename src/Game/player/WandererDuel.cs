using System.Numerics;

namespace DungeonDrift;

/// <summary>
/// Who wins when the avatar and a wanderer meet. They are compared on the axis on which they lie farther apart
/// (the row axis only when strictly farther in z): the avatar loses only when the wanderer walks towards it and the
/// avatar's own direction does not point at the wanderer.
/// </summary>
public static class WandererDuel
{
    public static bool AvatarLoses(Vector3 avatar, Vector3 wanderer, SwipeDirection avatarDirection, SwipeDirection wandererDirection)
    {
        if (MathF.Abs(avatar.Z - wanderer.Z) > MathF.Abs(avatar.X - wanderer.X))
            return avatar.Z > wanderer.Z
                ? avatarDirection != SwipeDirection.Down && wandererDirection == SwipeDirection.Up
                : avatarDirection != SwipeDirection.Up && wandererDirection == SwipeDirection.Down;
        return avatar.X > wanderer.X
            ? avatarDirection != SwipeDirection.Left && wandererDirection == SwipeDirection.Right
            : avatarDirection != SwipeDirection.Right && wandererDirection == SwipeDirection.Left;
    }
}
