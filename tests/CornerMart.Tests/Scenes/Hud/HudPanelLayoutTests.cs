/*
 * Lays out the store's interface at several window sizes and fails when texts, buttons or popups
 * collide, or when a panel lets the world show through. The tests open the store, show a panel or
 * popup, run frames so that the layout settles, and only then compare screen rectangles. Drawn
 * estimates where glyphs land, the clipping helpers cut away what masks hide, and Overlap decides
 * what counts as a collision. Offenders are gathered in a list before the assertion, so one
 * failure names them all.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Scenes.Hud;

// The full panels drawn over the world: solid, and no text drawn over another text or a button of the same panel.
public class HudPanelLayoutTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int> Sizes => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 } };

    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_text_of_a_panel_runs_into_another_text_or_a_button(int width, int height)
    {
        var ui = OpenStore(width, height);
        var faults = new List<string>();
        foreach (var panel in new[] { ui.pcCanvas, ui.setPriceCanvas, ui.cardBookPanel, ui.settingCanvas })
        {
            panel.SetActive(true);
            game.Frames(2);
            // The panel must be active by now, because the lookups inside do not ask for inactive
            // objects. The frame that follows gives the rows a chance to take the new numbers into
            // their texts before measuring.
            ShowWidestFigures();
            game.Frames(1);
            Canvas.ForceUpdateCanvases();
            // AddRange runs the lazy iterator to its end here, while the panel is still active.
            // Kept for later, it would measure a panel already switched off.
            faults.AddRange(Overlaps(panel.transform));
            panel.SetActive(false);
        }

        Assert.True(faults.Count == 0, $"at {width}x{height}:\n" + string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_popup_over_the_terminal_covers_none_of_its_rows(int width, int height)
    {
        var ui = OpenStore(width, height);
        ui.pcCanvas.SetActive(true);
        game.Frames(2);
        PopupTextManager.instance.ShowPopup("金币不足！购买失败！");
        game.Step(0.6f);
        Canvas.ForceUpdateCanvases();

        // The popup just shown is taken to be the manager's last child, so this relies on new
        // popups being added at the end.
        var popup = PopupTextManager.instance.transform.GetChild(PopupTextManager.instance.transform.childCount - 1).GetComponent<RectTransform>()!.screenRect;
        var panel = ui.pcCanvas.transform;
        // Buttons and non-empty texts count only where masks leave them visible. The scroll area
        // is added whole, so a popup over an empty stretch of the list fails too.
        var covered = Visible(panel.GetComponentsInChildren<Button>().Select(b => b.GetComponent<RectTransform>()!))
            .Concat(Visible(panel.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0).Select(t => t.rectTransform)))
            .Append(ui.pcScrollRect.GetComponent<RectTransform>()!)
            .Where(r => Overlap(popup, ClippedRect(r)))
            .Select(r => Path(r.transform))
            .ToList();

        Assert.True(covered.Count == 0, $"at {width}x{height} the popup covers:\n" + string.Join('\n', covered));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_popup_covers_no_tutorial_note(int width, int height)
    {
        // Guided is not set here, unlike in OpenStore, and the notes come from the GuideMask of
        // the loaded store.
        game.LoadStore();
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        var popups = PopupTextManager.instance;
        var covered = new List<string>();
        foreach (var step in EngineObject.FindObjectOfType<GuideMask>()!._steps)
        {
            // The note goes up before the ordinary popup. The note is then read from
            // currentPopupTextObj and the popup as the last child, so swapping the calls would
            // upset both lookups.
            popups.ShowPersistentPopup(step.textContent);
            popups.SetTextPosition(step.textPosition);
            popups.ShowPopup("下单成功！请前往商店门口验收！");
            game.Step(0.6f);
            Canvas.ForceUpdateCanvases();
            var note = popups.currentPopupTextObj!.GetComponent<RectTransform>()!.screenRect;
            var popup = popups.transform.GetChild(popups.transform.childCount - 1).GetComponent<RectTransform>()!.screenRect;
            if (Overlap(note, popup))
            {
                covered.Add(step.textContent);
            }
        }

        Assert.True(covered.Count == 0, $"at {width}x{height} a popup covers:\n" + string.Join('\n', covered));
    }

    [Fact]
    public void The_store_panels_the_money_panel_the_cursor_hint_and_the_menus_title_board_and_dialogs_are_opaque()
    {
        var ui = OpenStore(1280, 720);
        // The four canvases carry their background on a child named Panel, while the money panel
        // and the cursor hint carry it themselves. ToList collects the images now, while the store
        // is the loaded scene.
        var panels = new[] { ui.pcCanvas, ui.setPriceCanvas, ui.cardBookPanel, ui.settingCanvas }.Select(c => c.transform.Find("Panel")!.GetComponent<Image>()!)
            .Concat(new[] { ui.LeftUpUI, GameObject.Find("CursorHint")! }.Select(o => o.GetComponent<Image>()!))
            .ToList();
        SceneManager.LoadScene(MenuScene.Name);
        game.Frames(2);
        // The name pattern is tested as a whole before the Image check, so the check applies to
        // both names and the lookups below find an Image on each.
        var menu = EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Where(r => r.name is "Panel" or "TitleBoard" && r.GetComponent<Image>() is not null).ToList();
        Assert.True(menu.Count >= 3, "the menu's title board, settings and quit dialog");

        // An image fails on either count, a colour alpha below 1 or a sprite whose centre pixel is
        // not fully opaque. Only the centre is sampled, so see-through rounded corners pass.
        var seeThrough = panels.Concat(menu.Select(p => p.GetComponent<Image>()!))
            .Where(image => image.color.a < 1f || CentreAlpha(image.sprite) < 255)
            .Select(image => $"{Path(image.transform)}: colour alpha {image.color.a}, sprite centre alpha {CentreAlpha(image.sprite)}")
            .ToList();

        Assert.True(seeThrough.Count == 0, string.Join('\n', seeThrough));
    }

    private GameUIManager OpenStore(int width, int height)
    {
        // The flag is stored before the store loads and the window is sized after it. The card
        // pack lock is switched off last, so the rows are measured without it.
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        EngineObject.FindObjectOfType<VideoManager>()!.cardPackBuyLock.SetActive(false);
        return ui;
    }

    // The widest figures the rows and the price panel show: many boxes, and a dear price.
    private static void ShowWidestFigures()
    {
        foreach (var row in EngineObject.FindObjectsOfType<PCProduct>())
        {
            row.buyNumber = 99;
        }

        foreach (var row in EngineObject.FindObjectsOfType<PCShelf>())
        {
            row.buyNumber = 99;
        }

        // When no active price manager is found the call is skipped, so the same helper serves
        // each panel.
        EngineObject.FindObjectOfType<ProductPriceManager>()?.ShowProductInfo(ObjectType.LegendCardPack, 9999.99f);
    }

    /// <summary>
    /// Compares each pair of texts once, by starting the inner loop after the outer index: four
    /// texts give six pairs. Each text is then held against the full rectangle of every enabled
    /// button.
    /// </summary>
    private static IEnumerable<string> Overlaps(Transform panel)
    {
        var texts = panel.GetComponentsInChildren<Text>().Where(t => t.text.Trim().Length > 0).ToList();
        var buttons = panel.GetComponentsInChildren<Button>().Where(b => b.enabled).Select(b => b.GetComponent<RectTransform>()!).ToList();
        for (var i = 0; i < texts.Count; i++)
        {
            var drawn = Drawn(texts[i]);
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (Overlap(drawn, Drawn(texts[j])))
                {
                    yield return $"'{texts[i].text}' runs into '{texts[j].text}' ({Path(texts[i].transform)})";
                }
            }

            // A button's own label lies inside it by design, so texts beneath the button in the
            // hierarchy are exempt.
            foreach (var button in buttons.Where(b => !Within(texts[i].transform, b.transform) && Overlap(drawn, b.screenRect)))
            {
                yield return $"'{texts[i].text}' runs into {Path(button.transform)}";
            }
        }
    }

    // Where the glyphs land: the text's own width and height placed in its rectangle by its alignment. A list's rows
    // count wherever they are scrolled to.
    private static Rect Drawn(Text text)
    {
        var box = text.rectTransform.screenRect;
        // Converts layout units to screen units: a rectangle 200 units wide drawn 300 wide gives
        // 1.5.
        var scale = box.width / text.rectTransform.rect.width;
        // Unwrapped text keeps its full width even beyond its box, which is how an overflow into a
        // neighbour is caught. Wrapped width and the height are capped at the box.
        var size = new System.Numerics.Vector2(text.wrap ? Math.Min(text.preferredWidth * scale, box.width) : text.preferredWidth * scale, Math.Min(text.preferredHeight * scale, box.height));
        // The alignment number counts through three rows of three, so 5 gives column 2, row 1.
        // With a box of 300 and a text of 100, column 2 shifts the text right by 200 * 2 / 2 =
        // 200. Row 0 adds the whole spare height and row 2 adds none, as y grows upwards.
        var (column, row) = ((int)text.alignment % 3, (int)text.alignment / 3);
        var x = box.x + ((box.width - size.X) * column / 2f);
        var y = box.y + ((box.height - size.Y) * (2 - row) / 2f);
        return new Rect(x, y, size.X, size.Y);
    }

    private static Rect ClippedRect(RectTransform rect) => Clip(rect, rect.screenRect);

    private static Rect Clip(RectTransform rect, Rect box)
    {
        // Starts at the parent, so a mask on the element itself is not applied. Nested masks each
        // shrink the box further.
        for (var t = rect.transform.parent; t is not null; t = t.parent)
        {
            if (t.GetComponent<Mask>() is not null)
            {
                box = box.Intersect(t.GetComponent<RectTransform>()!.screenRect);
            }
        }

        return box;
    }

    private static IEnumerable<RectTransform> Visible(IEnumerable<RectTransform> rects) =>
        rects.Where(r => ClippedRect(r) is { width: > 0.5f, height: > 0.5f });

    private static bool Within(Transform t, Transform ancestor) => t == ancestor || (t.parent is not null && Within(t.parent, ancestor));

    /// <summary>
    /// The shared area must exceed half a unit both ways, so edges that touch or differ by rounding
    /// do not count: a strip 40 by 0.4 is no overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { width: > 0.5f, height: > 0.5f };

    // A plain fill (no sprite) is as opaque as its colour.
    private static int CentreAlpha(Sprite? sprite)
    {
        if (sprite is null)
        {
            return 255;
        }

        var (x, y) = ((int)(sprite.rect.X + (sprite.rect.Z / 2f)), (int)(sprite.rect.Y + (sprite.rect.W / 2f)));
        // Pixels take four bytes with alpha last. For a sprite at (10, 20) sized 32 by 32 in a
        // texture 64 wide, the centre is (26, 36) and the index is (36 * 64 + 26) * 4 + 3 = 9323.
        return sprite.texture.pixels[(((y * sprite.texture.width) + x) * 4) + 3];
    }
}
