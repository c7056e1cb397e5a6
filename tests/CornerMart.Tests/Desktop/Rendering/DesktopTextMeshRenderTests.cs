/*
 * Draws texts in a real window, saves the frame as a picture and counts yellow pixels by region to
 * tell which texts are visible. The scene is built and run for one frame before the window opens,
 * and Present writes the file that is then loaded. Label makes only yellow texts, while the board
 * is blue and the cube red, so YellowPixels finds text alone.
 */
using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;
using Raylib = Raylib_cs.Raylib;

namespace CornerMart.Tests;

public class DesktopTextMeshRenderTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly string picture = Path.Combine(Path.GetTempPath(), $"corner-mart-text-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        // File.Delete does nothing when the file does not exist, so this also works if the test
        // ended before Present.
        File.Delete(picture);
        game.Dispose();
    }

    [WindowFact]
    public void A_price_tag_text_shows_on_its_board_reading_to_the_right_while_hidden_and_turned_away_texts_do_not()
    {
        DesktopTestScene.CameraAtOrigin();
        // The board is 0.1 deep and centred at z = 4.1, so its front is at 4.05, just behind the
        // tag's text at 4.
        var tagBoard = DesktopTestScene.Renderer("board", DesktopTestScene.Cube(), new Vector3(1.2f, 0.5f, 4.1f), false, Unlit(new Color(0f, 0f, 0.5f)));
        tagBoard.transform.localScale = new Vector3(2.8f, 0.8f, 0.1f);
        DesktopTestScene.Renderer("cube", DesktopTestScene.Cube(), new Vector3(-1.5f, -0.8f, 4f), false, Unlit(Color.red));
        Label("无商品 3.50", new Vector3(0f, 0.5f, 4f), Quaternion.Identity);
        Label("无", new Vector3(-1.7f, -0.8f, 5f), Quaternion.Identity); // behind the cube
        // Anchored at its left end and turned half round, it runs from x = -0.3 towards -X, which
        // keeps it in the left half of the picture.
        Label("无商品", new Vector3(-0.3f, 0.5f, 4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)); // its back to the camera
        game.Frames(1);

        using (var window = GameWindow.Open(new DesktopOptions()))
        {
            Assert.NotNull(window);
            window.Present(picture);
        }

        var image = Raylib.LoadImage(picture);
        try
        {
            // 1280x720, 60 degrees of view: x = 0 is the middle column; the tag reads rightwards from it, the others lie left of it.
            Assert.True(YellowPixels(image, 640, 1280, 0, 720) > 1000, "the tag's text is missing");
            Assert.True(YellowPixels(image, 0, 640, 0, 360) == 0, "the text turned away is drawn, mirrored");
            Assert.True(YellowPixels(image, 0, 640, 360, 720) == 0, "the text behind the cube shows through it");
            // Column 1010 is 370 pixels right of the middle, about 2.4 units at the board's depth:
            // past the end of the text, but inside the board's right edge at 1.2 + 1.4 = 2.6.
            var board = Raylib.GetImageColor(image, 1010, 250);
            Assert.True(board.B > 100 && board.R < 40, $"the board beside the text is {board}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Material Unlit(Color colour) => new("unlit", MaterialKind.Unlit) { color = colour };

    private static void Label(string content, Vector3 position, Quaternion rotation)
    {
        var gameObject = new GameObject(content);
        gameObject.transform.position = position;
        gameObject.transform.rotation = rotation;
        var text = gameObject.AddComponent<TextMesh>();
        text.text = content;
        text.color = new Color(1f, 1f, 0f);
        text.characterSize = 0.4f;
        text.anchor = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Right and bottom are exclusive and rows count from the top, so 0 to 360 is the upper half.
    /// The thresholds leave room for edge pixels blended with the background.
    /// </summary>
    private static int YellowPixels(Raylib_cs.Image image, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                count += c.R > 150 && c.G > 150 && c.B < 100 ? 1 : 0;
            }
        }

        return count;
    }
}
