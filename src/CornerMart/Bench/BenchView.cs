using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Named places and hours to look at the bench scene from, so that a picture of the store's look can be taken the
/// same way on every run: the bench's own corner, the shop front by day, at dusk and by night, the queue at the counter,
/// the card cabinet and a fridge from a metre away and a grocery shelf's price tags from as far as the player can reach;
/// and the bench's corner with the player looking to and fro, for frame times while the view moves.
/// </summary>
public static class BenchView
{
    /// <summary>The bench's own view, the one its frame times are measured at.</summary>
    public const string Bench = "bench";

    /// <summary>
    /// The bench's own corner with the player turning to and fro (see <see cref="Step"/>): nothing the renderer keeps
    /// while the view stands still lasts from one frame to the next.
    /// </summary>
    public const string Turning = "turning";

    private const float Dusk = 1110f;
    private const float Night = 1320f;

    // As a player looking round the shop does: a fifth of a turn either way, there and back in six seconds.
    private const float TurnDegrees = 36f;
    private const float TurnSeconds = 6f;

    /// <summary>The names a view may be asked for by.</summary>
    public static readonly string[] Names = [Bench, "front-day", "front-dusk", "front-night", "crowd", "cabinet", "fridge", "shelf", Turning];

    private static float turnFrom;

    /// <summary>Stands the player where the named view looks from and sets the clock to its hour; the bench scene must be built.</summary>
    public static void Apply(string name)
    {
        switch (name)
        {
            case "front-day":
                LookAtFront();
                break;
            case "front-dusk":
                LookAtFront();
                SetClock(Dusk);
                break;
            case "front-night":
                LookAtFront();
                SetClock(Night);
                break;
            case "crowd":
                LookFrom(new Vector3(StorePlan.Counter.X + 2.5f, 0.02f, StorePlan.Counter.Z - 2.5f), 20f, 8f);
                break;
            case "cabinet":
                LookBack(FrontOf(DepositType.CardShelf), 1f, 15f);
                break;
            case "fridge":
                LookBack(FrontOf(DepositType.Fridge), 1f, 15f);
                break;
            case "shelf":
                LookAtTag(FrontOf(DepositType.Normal).GetComponent<Shelf>()!.shelfLayers[2].priceTag!.transform);
                break;
            case Turning:
                turnFrom = Body().eulerAngles.Y;
                break;
        }
    }

    /// <summary>Moves the named view on to the game's present time, before a frame: only the turning view moves.</summary>
    public static void Step(string name)
    {
        if (name == Turning)
        {
            Body().eulerAngles = new Vector3(0f, turnFrom + (TurnDegrees * MathF.Sin(Time.time * 2f * MathF.PI / TurnSeconds)), 0f);
        }
    }

    // From the far kerb of the road, square on to the middle of the shop front: the whole frontage of the grown store
    // and the town beyond its roof.
    private static void LookAtFront() => LookFrom(new Vector3(StorePlan.RoadFar - 1.5f, 0.02f, 0f), 90f, -5f);

    private static void SetClock(float minutes) => EngineObject.FindObjectOfType<TimeManager>()!.currentTime = minutes;

    private static Transform FrontOf(DepositType kind) => EngineObject.FindObjectsOfType<Shelf>().First(s => s.shelfType == kind).transform;

    // Stands in front of a price tag with the eye the player's reach from it, looking at it.
    private static void LookAtTag(Transform tag)
    {
        var eyeHeight = EngineObject.FindObjectOfType<PlayerController>()!.GetComponentInChildren<Camera>()!.transform.localPosition.Y;
        var drop = eyeHeight - tag.position.Y;
        var across = MathF.Sqrt((CameraManager.Reach * CameraManager.Reach) - (drop * drop));
        LookBack(tag, across, MathF.Atan2(drop, across) * 180f / MathF.PI);
    }

    // Stands the given distance out along the level front of a thing (a fixture's middle, a tag), facing back at it.
    private static void LookBack(Transform thing, float distance, float pitch)
    {
        var front = Vector3.Normalize(new Vector3(thing.forward.X, 0f, thing.forward.Z));
        var feet = thing.position + (front * distance);
        LookFrom(new Vector3(feet.X, 0.02f, feet.Z), MathF.Atan2(-front.X, -front.Z) * 180f / MathF.PI, pitch);
    }

    private static Transform Body() => EngineObject.FindObjectOfType<PlayerController>()!.transform;

    private static void LookFrom(Vector3 feet, float yaw, float pitch)
    {
        var body = Body();
        body.position = feet;
        body.eulerAngles = new Vector3(0f, yaw, 0f);
        var look = CameraManager.instance;
        look.rotationX = pitch;
        look.playerCamera.transform.localRotation = EulerAngles.ToQuaternion(new Vector3(pitch, 0f, 0f));
    }
}
