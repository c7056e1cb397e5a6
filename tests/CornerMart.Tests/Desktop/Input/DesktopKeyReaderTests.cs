/*
 * Checks how KeyReader merges two views of the keyboard: the keys held now and the queue of
 * presses. The fake keyboard lets the test fill both by hand, KeyboardOnlySource passes it to
 * KeyReader on each poll, and the results are read through Input after a frame.
 */
using CornerMart.Desktop;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Tests;

public class DesktopKeyReaderTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_the_window_queued_but_no_longer_holds_reaches_the_game_as_a_press_and_held_keys_as_held()
    {
        var keyboard = new FakeKeyboard();
        Input.source = new KeyboardOnlySource(keyboard);
        keyboard.Down.Add(KeyboardKey.W);
        // W is both queued and held; E is queued alone, as when a key goes down and up between two
        // frames.
        keyboard.Queue.Enqueue(KeyboardKey.W);
        keyboard.Queue.Enqueue(KeyboardKey.E);
        keyboard.Queue.Enqueue(KeyboardKey.Menu);
        game.Frames(1);

        Assert.Equal((true, true), (Input.GetKeyDown(KeyCode.E), Input.GetKey(KeyCode.E)));
        Assert.Equal((true, true), (Input.GetKeyDown(KeyCode.W), Input.GetKey(KeyCode.W)));
        Assert.Empty(keyboard.Queue);

        // With the queue empty and E not held, E now reads as released, while W, still held, is no
        // new press.
        game.Frames(1);
        Assert.Equal((false, true), (Input.GetKey(KeyCode.E), Input.GetKeyUp(KeyCode.E)));
        Assert.Equal((false, true), (Input.GetKeyDown(KeyCode.W), Input.GetKey(KeyCode.W)));
    }

    private sealed class FakeKeyboard : IWindowKeyboard
    {
        public HashSet<KeyboardKey> Down { get; } = [];

        public Queue<KeyboardKey> Queue { get; } = new();

        public bool IsKeyDown(KeyboardKey key) => Down.Contains(key);

        public KeyboardKey NextPressedKey() => Queue.TryDequeue(out var key) ? key : KeyboardKey.Null;
    }

    private sealed class KeyboardOnlySource(IWindowKeyboard keyboard) : IInputSource
    {
        public void Poll(InputReport report) => KeyReader.Read(keyboard, report);
    }
}
