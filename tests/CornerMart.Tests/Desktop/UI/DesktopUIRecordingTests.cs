/*
 * Checks when two UIRecordings count as the same. Use sets the texture, its version and the clip
 * for the vertices that Add appends after it, and SameAs compares two finished recordings. Quad
 * builds a reference recording in which a test changes one argument at a time.
 */
using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopUIRecordingTests
{
    /// <summary>
    /// By default a 10 by 10 square with corners (10, 10), (10, 20), (20, 20) and (20, 10), in that
    /// order.
    /// </summary>
    private static UIRecording Quad(uint texture = 7, int version = 1, Rect? clip = null, Color? colour = null, float x = 10f)
    {
        var recording = new UIRecording();
        recording.Use(texture, version, clip);
        foreach (var corner in new[] { new Vector2(x, 10f), new Vector2(x, 20f), new Vector2(x + 10f, 20f), new Vector2(x + 10f, 10f) })
        {
            recording.Add(new Vector3(corner, 0f), Vector2.Zero, colour ?? Color.white);
        }

        return recording;
    }

    public static TheoryData<string> Changes => ["moved", "recoloured", "another texture", "the texture's pixels changed", "clipped"];

    // The HUD is drawn again from its picture only when the recording differs from the last frame's.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_recording_differs_from_the_last_one_when_anything_drawn_changes(string change)
    {
        var changed = change switch
        {
            "moved" => Quad(x: 11f),
            "recoloured" => Quad(colour: new Color(1f, 1f, 1f, 0.5f)),
            "another texture" => Quad(texture: 8),
            "the texture's pixels changed" => Quad(version: 2),
            _ => Quad(clip: new Rect(0f, 0f, 5f, 5f)),
        };

        // Two recordings built separately must match by content; without this check, a SameAs that
        // returned false every time would pass the next line.
        Assert.True(Quad().SameAs(Quad()));
        Assert.False(Quad().SameAs(changed), change);
    }

    [Fact]
    public void A_texture_used_again_without_quads_in_between_does_not_make_an_empty_run()
    {
        var recording = new UIRecording();
        // No vertex follows this call, so the next Use has to replace it rather than leave a run
        // without quads.
        recording.Use(1, 0, null);
        recording.Use(7, 1, null);
        var same = Quad();
        // The same four corners, in the same order, as the default Quad, so only a leftover run
        // could make the two differ.
        recording.Add(new Vector3(10f, 10f, 0f), Vector2.Zero, Color.white);
        recording.Add(new Vector3(10f, 20f, 0f), Vector2.Zero, Color.white);
        recording.Add(new Vector3(20f, 20f, 0f), Vector2.Zero, Color.white);
        recording.Add(new Vector3(20f, 10f, 0f), Vector2.Zero, Color.white);

        Assert.True(recording.SameAs(same));
    }
}
