using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The avatar. A swipe asks the level builder for the cell where the slide will end, then the avatar accelerates
/// physically until a contact stops it, and at the stop it is placed exactly on that cell: the grid decides where,
/// the contact decides when. The safe cells crossed go into a trail that hazards send it back along. Contacts,
/// pickups and the level's outcome are in the other parts of this class.
/// </summary>
public sealed partial class PlayerController : Component
{
    const int TrailLimit = 100;
    const int TrailCut = 50;

    // movement
    /// <summary>The velocity added in each physics step of a slide, in units per second; the template sets it.</summary>
    public float speed;
    public float limitSpeed = 40;
    public float limitY = 0.4f;
    public Rigidbody? rb;
    public LevelMaker levelMaker = null!;
    public GameController gameController = null!;
    public bool isAlive = true;
    public bool isMoving;
    /// <summary>The latest swipe received.</summary>
    public SwipeDirection direction = SwipeDirection.Up;
    /// <summary>The swipe before the latest.</summary>
    public SwipeDirection directionPrevious = SwipeDirection.Start;
    /// <summary>Where the current slide will stop, or where the avatar rests.</summary>
    public Vector3 destination;
    /// <summary>Where the last slide stopped.</summary>
    public Vector3 destinationPrevious;
    /// <summary>Added to the body's velocity in each physics step of a slide.</summary>
    public Vector3 velocity;
    public bool isStarted;
    public string[] sfMoves = [];
    /// <summary>The safe trail, oldest first.</summary>
    public List<Vector3> cubes = new();
    /// <summary>Slides of this try that changed something: the avatar left its cell or struck a shield.</summary>
    public int countSwipes;
    Vector3 _slideFrom;
    bool _isShieldStruck;

    // the figure and its effects, set with the template
    public Animator? anim;
    public GameObject? animationObject;
    public GameObject? deathSmoke;
    /// <summary>The flare that shows a Holy Shield save.</summary>
    public ShieldBurst? shieldBurst;
    public GameObject? blurTrail;
    public GameObject? flamesUp, flamesDown, flamesSide;
    public bool hasFlames;

    GameData Data => gameController.gameData;

    AudioController? Audio => gameController.audioController;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        deathSmoke?.SetActive(false);
        sfMoves = [AudioController.PLAYER_MOVE_1, AudioController.PLAYER_MOVE_2, AudioController.PLAYER_MOVE_3, AudioController.PLAYER_MOVE_4];
        destinationPrevious = Transform.LocalPosition;
        cubes.Add(destinationPrevious);
        if (GameObject.FindChild("Flames Up") is { } up)
        {
            hasFlames = true;
            (flamesUp, flamesDown, flamesSide) = (up, GameObject.FindChild("Flames Down"), GameObject.FindChild("Flames Side"));
            flamesDown?.SetActive(false);
            flamesSide?.SetActive(false);
        }
        if (Data.isPowerupSpeedBoostActive) blurTrail?.SetActive(false);
        IgnoreProtectedContacts();
        Enable();
    }

    // the selected avatar's protection powers: everything so tagged now passes through the avatar unnoticed
    void IgnoreProtectedContacts()
    {
        var tags = new List<string>();
        if (Data.isPowerupImmunitySpikesActive) tags.Add("Spikes");
        if (Data.isPowerupImmunityGhastsActive) tags.Add("Ghast");
        if (Data.isPowerupImmunityEnemiesActive) tags.AddRange(["Ghast", "Wanderer", "Star", "Spikes", "Silver", "Gold", "Pit", "Knight", "Blades"]);
        if (tags.Count == 0 || GetComponent<Collider>() is not { } own) return;
        foreach (var tag in tags)
            foreach (var obj in Scene.FindObjectsWithTag(tag))
                foreach (var other in obj.GetComponents<Collider>())
                    Scene.Physics.IgnoreCollision(own, other);
    }

    protected override void OnDestroy() => Disable();

    /// <summary>Listens to both swipe sources.</summary>
    public void Enable() => SwipeSources.Listen(Scene, SwipeDetector_OnSwipe);

    /// <summary>Stops listening to the swipe sources.</summary>
    public void Disable() => SwipeSources.StopListening(Scene, SwipeDetector_OnSwipe);

    /// <summary>
    /// A swipe: it always becomes the latest direction, and the first of a level starts the foes' second phase;
    /// it starts a slide only from rest.
    /// </summary>
    public void SwipeDetector_OnSwipe(SwipeDirection _direction)
    {
        directionPrevious = direction;
        direction = _direction;
        // at the goal or dead, the knight takes no more moves
        if (!isAlive) return;
        if (!isStarted)
        {
            isStarted = true;
            levelMaker.StartFoes2();
            EventManager.TriggerEvent(Scene, EventManager.LEVEL_STARTED);
        }
        if (isMoving) return;
        isMoving = true;
        (_slideFrom, _isShieldStruck) = (CellUnder(), false);
        if (Data.isPowerupSpeedBoostActive) animationObject?.SetActive(false);
        Audio?.PlaySF(sfMoves[Engine.Platform.Random.Range(0, sfMoves.Length)]);
        destination = levelMaker.GetVector(Transform.LocalPosition, direction);
        var (x, z) = LevelGrid.Step(direction);
        velocity = speed * new Vector3(x, 0, z);
        anim?.SetInteger("direction", direction switch { SwipeDirection.Up => 0, SwipeDirection.Down => 1, _ => 2 });
        if (hasFlames)
        {
            flamesUp?.SetActive(direction == SwipeDirection.Up);
            flamesDown?.SetActive(direction == SwipeDirection.Down);
            flamesSide?.SetActive(direction is SwipeDirection.Left or SwipeDirection.Right);
        }
        if (animationObject != null)
        {
            var scale = animationObject.Transform.LocalScale;
            animationObject.Transform.LocalScale = scale with { X = direction == SwipeDirection.Right ? -1 : 1 };
        }
    }

    protected override void FixedUpdate()
    {
        if (!isAlive || !isMoving || rb == null) return;
        rb.Velocity = Accelerate(rb.Velocity, velocity, limitSpeed, limitY);
    }

    /// <summary>
    /// A body's velocity after one physics step of a slide: the push added, the upward speed held to
    /// <paramref name="limitY"/> and at most one axis, the first that needs it, held to <paramref name="limitSpeed"/>.
    /// </summary>
    public static Vector3 Accelerate(Vector3 current, Vector3 push, float limitSpeed, float limitY)
    {
        var v = current + push;
        if (v.Y > limitY) v.Y = limitY;
        if (v.X > limitSpeed) v.X = limitSpeed;
        else if (v.Z > limitSpeed) v.Z = limitSpeed;
        else if (v.X < -limitSpeed) v.X = -limitSpeed;
        else if (v.Z < -limitSpeed) v.Z = -limitSpeed;
        return v;
    }

    /// <summary>Ends a slide: the avatar is placed on <see cref="destination"/> and the trail grows.</summary>
    public void StopMoving()
    {
        if (!isMoving) return;
        isMoving = false;
        velocity = Vector3.Zero;
        if (rb != null) rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        Transform.LocalPosition = destination;
        if (destination with { Y = 0 } != _slideFrom || _isShieldStruck) countSwipes++;
        if (Data.isVibrateOn) Engine.Platform.Haptics.Tap();
        AddToQueue(destination);
        destinationPrevious = destination;
        if (isAlive) animationObject?.SetActive(true);
    }

    /// <summary>
    /// Appends the safe cells from <see cref="destinationPrevious"/> to <paramref name="dest"/>, walking along the
    /// axis of the latest swipe; a trail longer than 100 loses its oldest 50.
    /// </summary>
    public void AddToQueue(Vector3 dest)
    {
        var p = destinationPrevious;
        int px = (int)p.X, pz = (int)p.Z, dx = (int)dest.X, dz = (int)dest.Z;
        switch (direction)
        {
            case SwipeDirection.Up:
                for (var i = 0; i <= dz - pz; i++) AddAlongZ(p, i);
                break;
            case SwipeDirection.Down:
                for (var i = 0; i <= pz - dz; i++) AddAlongZ(p, -i);
                break;
            case SwipeDirection.Left:
                for (var i = 0; i <= px - dx; i++) AddAlongX(p, -i);
                break;
            case SwipeDirection.Right:
                for (var i = 0; i <= dx - px; i++) AddAlongX(p, i);
                break;
        }
        if (cubes.Count > TrailLimit) cubes.RemoveRange(0, TrailCut);
    }

    // only the coordinate along the axis is compared with the trail's last cell
    void AddAlongZ(Vector3 p, int offset)
    {
        var z = (int)p.Z + offset;
        if (z != (int)cubes[^1].Z && levelMaker.CheckSafeSpace((int)p.X, z)) cubes.Add(p with { Z = p.Z + offset });
    }

    void AddAlongX(Vector3 p, int offset)
    {
        var x = (int)p.X + offset;
        if (x != (int)cubes[^1].X && levelMaker.CheckSafeSpace(x, (int)p.Z)) cubes.Add(p with { X = p.X + offset });
    }

    /// <summary>Places the avatar at a local position and rests it there; the builder calls it once.</summary>
    public void SetStart(Vector3 position)
    {
        Transform.LocalPosition = position;
        destination = position;
    }

    /// <summary>Takes the builder, and through it the game controller, which learns the builder's screens.</summary>
    public void SetLM(LevelMaker theLM)
    {
        levelMaker = theLM;
        gameController = theLM.gameController;
        gameController.ui = theLM.ui;
    }

    /// <summary>The cell under the avatar: x and z rounded, half to even.</summary>
    public void SetDestination() => destination = CellUnder();

    /// <summary>The cell the avatar stands on or over: x and z rounded half to even, at y = 0.</summary>
    public Vector3 CellUnder()
    {
        var here = Transform.LocalPosition;
        return new Vector3(MathF.Round(here.X, MidpointRounding.ToEven), 0, MathF.Round(here.Z, MidpointRounding.ToEven));
    }

    /// <summary>Back to the last cell of the safe trail.</summary>
    public void TakeAStepBackWithQueue() => destination = destinationPrevious = cubes[^1];
}
