using CornerMart.Platform;

namespace CornerMart.Tests;

public class BenchViewTests : IDisposable
{
    private readonly GameHarness game = new(BenchScene.Seed);

    public void Dispose() => game.Dispose();

    // Stepped before each frame, as the bench does, the player looks a fifth of a turn either way of the bench's corner
    // and back, and the controller does not undo it.
    [Fact]
    public void The_turning_view_looks_to_and_fro_about_the_benchs_own_corner()
    {
        GameBoot.Register();
        BenchScene.Build();
        var body = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        var corner = body.eulerAngles.Y;
        BenchView.Apply(BenchView.Turning);

        var turns = new List<float>();
        for (var i = 0; i < (int)(6f / GameHarness.FrameSeconds); i++)
        {
            BenchView.Step(BenchView.Turning);
            game.Frames(1);
            turns.Add(((body.eulerAngles.Y - corner + 540f) % 360f) - 180f);
        }

        Assert.InRange(turns.Max(), 33f, 36.5f);
        Assert.InRange(turns.Min(), -36.5f, -33f);
        Assert.All(turns.Zip(turns.Skip(1)), pair => Assert.InRange(MathF.Abs(pair.Second - pair.First), 0f, 1f));
        game.AssertNoErrors();
    }
}
