using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Named places and hours to look at the bench scene from, so that a picture of the store's look can be taken the
/// same way on every run: the bench's own corner, the shop front by day and by night, the queue at the counter and
/// the card cabinet from a metre away.
/// </summary>
public static class BenchView
{
    /// <summary>The bench's own view, the one its frame times are measured at.</summary>
    public const string Bench = "bench";

    private const float Dusk = 1110f;
    private const float Night = 1320f;

    /// <summary>The names a view may be asked for by.</summary>
    public static readonly string[] Names = [Bench, "front-day", "front-dusk", "front-night", "crowd", "cabinet"];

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
                LookAtCabinet();
                break;
        }
    }

    // From the far kerb of the road, square on to the middle of the shop front: the whole frontage of the grown store
    // and the town beyond its roof.
    private static void LookAtFront() => LookFrom(new Vector3(StorePlan.RoadFar - 1.5f, 0.02f, 0f), 90f, -5f);

    private static void SetClock(float minutes) => EngineObject.FindObjectOfType<TimeManager>()!.currentTime = minutes;

    private static void LookAtCabinet()
    {
        var cabinet = EngineObject.FindObjectsOfType<Shelf>().First(s => s.shelfType == DepositType.CardShelf).transform;
        var front = cabinet.forward;
        var eye = cabinet.position + (front * 1f);
        var yaw = MathF.Atan2(-front.X, -front.Z) * 180f / MathF.PI;
        LookFrom(new Vector3(eye.X, 0.02f, eye.Z), yaw, 15f);
    }

    private static void LookFrom(Vector3 feet, float yaw, float pitch)
    {
        var body = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        body.position = feet;
        body.eulerAngles = new Vector3(0f, yaw, 0f);
        var look = CameraManager.instance;
        look.rotationX = pitch;
        look.playerCamera.transform.localRotation = EulerAngles.ToQuaternion(new Vector3(pitch, 0f, 0f));
    }
}
