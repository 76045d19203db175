using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>The pieces the foe, hazard and pickup templates are made of: pictures, clips, shadows, sounds, death effects.</summary>
static class TemplateParts
{
    public static readonly Vector3 BodySize = new(0.8f, 1f, 0.8f);
    public static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    /// <summary>
    /// A picture under <paramref name="root"/>; camera-facing unless <paramref name="billboard"/> is false, then
    /// flat on the object's x-z plane. A standing picture is drawn nearer the camera, as the avatar is, so the
    /// wall of the next row does not cut its top.
    /// </summary>
    public static SpriteRenderer Picture(GameObject root, string name, Sprite sprite, float size, Vector3 at, bool billboard = true, bool standing = false)
    {
        var obj = root.CreateChild(name);
        obj.Transform.LocalPosition = at;
        var lift = standing ? PlayTemplates.FigureLift : 0;
        return obj.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.Billboard, s.CameraOffset) = (sprite, size, billboard, lift));
    }

    /// <summary>A picture that plays one clip.</summary>
    public static SpriteRenderer Animated(GameObject root, string name, SpriteClip clip, float size, Vector3 at, bool billboard = true, bool standing = false)
    {
        var picture = Picture(root, name, clip.Frames[0], size, at, billboard, standing);
        picture.GameObject.AddComponent<Animator>(a => a.Selector = _ => clip);
        return picture;
    }

    /// <summary>
    /// A walking or floating figure at <paramref name="scale"/>, the x scale its movement mirrors, with an animator
    /// that the "direction" parameter steers through <paramref name="clips"/>.
    /// </summary>
    public static (GameObject figure, Animator anim) Figure(GameObject root, string name, DirectionalClips clips, float size, float scale)
    {
        var picture = Picture(root, name, clips.Down.Frames[0], size / scale, Vector3.Zero, standing: true);
        picture.Transform.LocalScale = new Vector3(scale);
        var anim = picture.GameObject.AddComponent<Animator>(a => a.Selector = x => clips.For(x.GetInteger("direction")));
        anim.SetInteger("direction", 1);
        return (picture.GameObject, anim);
    }

    /// <summary>The soft oval on the floor under a figure.</summary>
    public static void Shadow(GameObject root, EffectArt effects, float size) =>
        Picture(root, "Shadow", effects.Shadow, size, new Vector3(0, 0.01f, 0), billboard: false).SortingOrder = -1;

    /// <summary>The smoke and the fire of a death, hidden until the foe dies.</summary>
    public static (GameObject smoke, GameObject fire) DeathEffects(GameObject root, EffectArt effects)
    {
        var smoke = Animated(root, "Death Smoke", effects.DeathSmoke, 1.2f, Vector3.Zero, standing: true).GameObject;
        var fire = Animated(root, "Death Fire", effects.DeathFire, 1.2f, Vector3.Zero, standing: true).GameObject;
        return (smoke, fire);
    }

    /// <summary>A material showing a whole picture, for the plates of a template.</summary>
    public static Material PlateLook(string name, Sprite picture, bool transparent = false) =>
        new(name) { Texture = picture.Texture, Transparent = transparent };

    /// <summary>A flat square lying on the tile, drawn with the solid geometry unless its look is see-through.</summary>
    public static MeshRenderer Plate(GameObject root, string name, Material look, float size, float height)
    {
        var plate = root.CreateChild(name);
        plate.Transform.LocalPosition = new Vector3(0, height, 0);
        plate.Transform.LocalScale = new Vector3(size, 1, size);
        return plate.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshRenderer.SharedQuad, look));
    }

    /// <summary>A sound source of the effects group on a child named after the field that holds it.</summary>
    public static AudioSource Sound(GameObject root, string name, AudioClip clip, bool loop = false) =>
        root.CreateChild(name).AddComponent<AudioSource>(s => (s.Clip, s.Group, s.Loop) = (clip, AudioGroup.Effects, loop));
}
