using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using static DungeonDrift.TemplateParts;

namespace DungeonDrift;

/// <summary>
/// The templates of the timed hazards and the goal: the volumes the player's contact rules tell apart by tag, and
/// the parts the hazards move. Hidden parts wait under the floor, which covers them.
/// </summary>
public static class HazardTemplates
{
    public static Prefab Goal(GameArt art, AudioClip sound) => new("Goal", root =>
    {
        root.Tag = "Goal";
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, BodySize, true));
        // the level builder gives the tile its floor
        root.CreateChild("Floor Texture").AddComponent<MeshRenderer>(r => (r.Mesh, r.IsStatic) = (MeshRenderer.SharedQuad, true));
        Animated(root, "Goal Circle", art.Hazards.Goal, 0.95f, new Vector3(0, 0.02f, 0), billboard: false);
        Picture(root, "Goal Beam", art.Hazards.GoalBeam, 1.6f, new Vector3(0, 0.03f, 0), standing: true);
        var source = Sound(root, "sfGoalobtained", sound);
        root.AddComponent<GoalController>(g => g.sfGoalobtained = source);
    });

    /// <summary>An open gate is a grate in the floor with its bars sunk beneath; closing raises the bars and makes the volume solid.</summary>
    public static Prefab Gate(GameArt art, GameSounds sounds)
    {
        var grate = PlateLook("Gate grate", art.Hazards.GateOpen, transparent: true);
        return new Prefab("Gate", root =>
        {
            root.Tag = "Gate";
            var volume = root.AddComponent<BoxCollider>(c => (c.Center, c.IsTrigger) = (BodyCentre, true));
            Plate(root, "Gate Grate", grate, 0.96f, 0.01f);
            var gate = root.AddComponent<GateController>();
            var bars = root.CreateChild("Gate Image");
            bars.Transform.LocalPosition = new Vector3(0, gate.posOpen, 0);
            bars.Transform.LocalScale = new Vector3(0.96f, 0.98f, 0.96f);
            bars.AddComponent<MeshRenderer>(r => r.Material = art.Hazards.Gate);
            gate.gateCollider = volume;
            gate.gateImage = bars;
            gate.sfGateclosing = Sound(root, "sfGateclosing", sounds.GateClosing);
        });
    }

    /// <summary>Spikes rise through the holes of their plate; the plate hides them while they are down.</summary>
    public static Prefab Spikes(GameArt art, GameSounds sounds)
    {
        var plate = PlateLook("Spikes plate", art.Hazards.SpikesDown);
        return new Prefab("Spikes", root =>
        {
            root.Tag = "Spikes";
            var volume = root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, BodySize, true));
            Plate(root, "Spikes Plate", plate, 0.9f, 0.01f);
            var spikes = root.AddComponent<SpikesController>();
            var image = Picture(root, "Spikes Image", art.Hazards.SpikesUp, 0.95f, new Vector3(0, spikes.posDown, 0)).GameObject;
            spikes.spikesCollider = volume;
            spikes.spikesImage = image;
            spikes.sfSpikesmoveup = Sound(root, "sfSpikesmoveup", sounds.SpikesUp);
            spikes.sfSpikesmovedown = Sound(root, "sfSpikesmovedown", sounds.SpikesDown);
        });
    }

    /// <summary>
    /// Two blades lie crossed on top of the blade wall, each with its point on the other's side; a thrust shoots
    /// both points out over the neighbouring floor and the holder turns them a quarter between thrusts.
    /// </summary>
    public static Prefab Blades(GameArt art, GameSounds sounds) => new("Blades", root =>
    {
        root.Tag = "Blades";
        // a hair wider than the wall it sits on, so a slide meets the blades before the wall
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, new Vector3(1.04f, 1f, 1.04f)));
        var holder = root.CreateChild("Blades Holder");
        // the blades slide at half a unit above the holder: just over the wall's top
        holder.Transform.LocalPosition = new Vector3(0, 0.52f, 0);
        var right = Blade(holder, "Blade Right", art.Hazards.Blade, -0.3f, pointsLeft: false);
        var left = Blade(holder, "Blade Left", art.Hazards.Blade, 0.3f, pointsLeft: true);
        var moving = Sound(root, "sfBladesmoving", sounds.BladesMoving);
        root.AddComponent<BladesController>(b => (b.bladesHolder, b.bladeRight, b.bladeLeft, b.sfBladesmoving) = (holder, right, left, moving));
    });

    // the steel from the blade's middle to its point: at rest it stays over the blade wall; thrust across, the
    // point reaches into the neighbouring cell and down to the floor, where it strikes a knight standing there
    static readonly Vector3 EdgeCentre = new(BladeEdgeLength / 2, -0.425f, 0);
    static readonly Vector3 EdgeSize = new(BladeEdgeLength, 0.95f, 0.2f);
    const float BladeEdgeLength = 0.41f;

    static GameObject Blade(GameObject holder, string name, Sprite picture, float x, bool pointsLeft)
    {
        var blade = Picture(holder, name, picture, 0.9f, new Vector3(x, 0.5f, 0), billboard: false).GameObject;
        blade.Tag = "Blades";
        if (pointsLeft) blade.Transform.LocalScale = new Vector3(-1, 1, 1);
        blade.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (EdgeCentre, EdgeSize));
        return blade;
    }
}
