using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Shows the player's messages: a transient popup that grows, lingers and sinks away; a persistent popup that
/// stays until replaced; and a speech tip above a customer's head.
/// </summary>
public sealed class PopupTextManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static PopupTextManager instance = null!;

    /// <summary>Template of the transient popup: a background image with a text inside.</summary>
    public Template popupTextPrefab = null!;

    /// <summary>Template of the persistent popup, same parts.</summary>
    public Template popupTextContinuePrefab = null!;

    /// <summary>Template of the speech tip: a world-space background image with a text.</summary>
    public Template NPCTipsPrefab = null!;

    /// <summary>Seconds of each grow, shrink and fade step.</summary>
    public float duration = 0.5f;

    /// <summary>Vertical travel during the disappearance, in canvas units.</summary>
    public float upwardMovement = 30f;

    /// <summary>Where a speech tip is placed, relative to the customer's position.</summary>
    public Vector3 offset = new(0f, 2f, 0f);

    /// <summary>
    /// Places on open panels kept free for a transient popup, so that it covers none of their controls; the first
    /// one showing takes the popup, and with none showing it stands where its template puts it.
    /// </summary>
    public List<RectTransform> panelSlots = [];

    /// <summary>The persistent popup on screen, if any.</summary>
    public GameObject? currentPopupTextObj;

    /// <summary>A popup of its own that lives 1.5 s; several may be on screen at once.</summary>
    public void ShowPopup(string message)
    {
        var popup = Instantiate(popupTextPrefab, transform);
        var background = popup.GetComponent<Image>()!;
        popup.GetComponentInChildren<Text>()!.text = message;
        popup.transform.localScale = Vector3.Zero;
        background.alpha = 0f;
        var rect = popup.GetComponent<RectTransform>()!;
        PlaceInOpenPanel(rect);
        var sunk = rect.anchoredPosition - new Vector2(0f, upwardMovement);
        new Sequence(popup)
            .Append(popup.transform.TweenScale(1f, duration).SetEase(Ease.OutBack))
            .Join(background.TweenAlpha(1f, duration).SetEase(Ease.OutCubic))
            .AppendInterval(0.5f)
            .Append(popup.transform.TweenScale(0f, duration).SetEase(Ease.InBack))
            .Join(background.TweenAlpha(0f, duration).SetEase(Ease.InCubic))
            .Join(rect.TweenAnchorPos(sunk, duration).SetEase(Ease.OutCubic))
            .OnComplete(() => Destroy(popup));
    }

    /// <summary>Replaces the persistent popup with one showing <paramref name="message"/>.</summary>
    public void ShowPersistentPopup(string message)
    {
        DiscardPersistentPopup();
        var popup = Instantiate(popupTextContinuePrefab, transform);
        currentPopupTextObj = popup;
        var text = popup.GetComponentInChildren<Text>()!;
        var background = popup.GetComponent<Image>()!;
        text.text = message;
        popup.transform.localScale = Vector3.One;
        background.alpha = 0f;
        background.rectTransform.sizeDelta = new Vector2(text.preferredWidth + 100f, text.preferredHeight + 30f);
        background.TweenAlpha(1f, duration).SetEase(Ease.OutCubic);
    }

    /// <summary>Moves the persistent popup to an anchored position (canvas units), if there is one.</summary>
    public void SetTextPosition(Vector2 position)
    {
        if (IsAlive(currentPopupTextObj))
        {
            currentPopupTextObj!.GetComponent<RectTransform>()!.anchoredPosition = position;
        }
    }

    /// <summary>Shrinks and fades the persistent popup away; a new one may be shown meanwhile.</summary>
    public void HidePersistentPopup()
    {
        if (!IsAlive(currentPopupTextObj))
        {
            return;
        }

        var popup = currentPopupTextObj!;
        currentPopupTextObj = null;
        new Sequence(popup)
            .Append(popup.GetComponentInChildren<Text>()!.transform.TweenScale(0f, duration).SetEase(Ease.InBack))
            .Join(popup.GetComponent<Image>()!.TweenAlpha(0f, duration).SetEase(Ease.InCubic))
            .OnComplete(() => Destroy(popup));
    }

    /// <summary>Destroys the persistent popup at once (the tutorial's end).</summary>
    public void DiscardPersistentPopup()
    {
        if (IsAlive(currentPopupTextObj))
        {
            currentPopupTextObj!.SetActive(false);
            Destroy(currentPopupTextObj);
        }

        currentPopupTextObj = null;
    }

    /// <summary>A speech tip above a customer that travels with it and lives 3 s.</summary>
    public void ShowNPCPopup(Transform NPC, string message)
    {
        var tip = Instantiate(NPCTipsPrefab, NPC.position + offset, Quaternion.Identity);
        tip.transform.SetParent(NPC, worldPositionStays: true);
        FaceAwayFromCamera(tip.transform);
        var background = tip.GetComponent<Image>()!;
        var text = tip.GetComponentInChildren<Text>()!;
        text.text = message;
        tip.transform.localScale = Vector3.Zero;
        background.alpha = 0f;
        text.alpha = 0f;

        // The tip rises by the popup's travel in canvas units, scaled into the world like the tip itself.
        var canvasScale = tip.GetComponent<Canvas>()?.worldUnitsPerCanvasUnit ?? 0.01f;
        var risen = tip.transform.position.Y + (upwardMovement * canvasScale);
        new Sequence(tip)
            .Append(tip.transform.TweenScale(1f, duration).SetEase(Ease.OutBack))
            .Join(background.TweenAlpha(1f, duration).SetEase(Ease.OutCubic))
            .Join(text.TweenAlpha(1f, duration).SetEase(Ease.OutCubic))
            .AppendInterval(2f)
            .Append(tip.transform.TweenScale(0f, duration).SetEase(Ease.InBack))
            .Join(background.TweenAlpha(0f, duration).SetEase(Ease.InCubic))
            .Join(text.TweenAlpha(0f, duration).SetEase(Ease.InCubic))
            .Join(tip.transform.TweenMoveY(risen, duration).SetEase(Ease.OutCubic))
            .OnComplete(() => Destroy(tip));
    }

    protected override void Awake() => Singleton.Claim(ref instance, this);

    // The slot's middle on screen, as a position from the middle of this full-screen canvas.
    private void PlaceInOpenPanel(RectTransform popup)
    {
        var slot = panelSlots.Find(s => IsAlive(s) && s.gameObject.activeInHierarchy);
        if (slot is null)
        {
            return;
        }

        var scale = GetComponent<Canvas>()?.scaleFactor ?? 1f;
        var screenMiddle = new Vector2(Screen.width, Screen.height) / 2f;
        popup.anchoredPosition = (slot.screenRect.center - screenMiddle) / scale;
    }

    private static void FaceAwayFromCamera(Transform tip)
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return;
        }

        var away = tip.position - camera.transform.position;
        away.Y = 0f;
        if (away.LengthSquared() > 1e-8f)
        {
            tip.rotation = Transform.LookRotation(Vector3.Normalize(away));
        }
    }
}
