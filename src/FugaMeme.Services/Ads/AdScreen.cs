using System.Numerics;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Services.Ads;

/// <summary>
/// A full-screen advert on the screen: over everything, kept across scene loads, the game's sound held while it
/// shows. The creative fills the screen below a bar with the "Anúncio" label on the left and the countdown and
/// the close button on the right, which turns gold once the countdown has run out. The countdown runs on unscaled
/// time, so it runs while the game is paused; the game's own time stands still under it (a reward that resumes
/// the match resumes it once the player is back).
/// </summary>
public sealed class AdScreen : Behaviour
{
    public const int SortingOrder = 32000;
    const float Margin = 24f, BarHeight = 48f, Gap = 16f, CloseWidth = 168f;

    FullScreenAd _advert = null!;
    Text _countdown = null!;
    float _remaining;
    bool _ended, _soundWasHeld, _holdsTime;

    public FullScreenAd advert => _advert;
    public Button closeButton { get; private set; } = null!;
    public string countdownText => _countdown.text;

    /// <summary>Opens the advert's screen, unless one is already open.</summary>
    internal static AdScreen? Open(FullScreenAd advert, Texture2D creative)
    {
        if (FindObjectOfType<AdScreen>() != null) return null;
        var canvas = UIControls.CreateCanvas("Anúncio", SortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var screen = canvas.gameObject.AddComponent<AdScreen>();
        screen.Build(advert, creative);
        return screen;
    }

    void Build(FullScreenAd advert, Texture2D creative)
    {
        _advert = advert;
        _remaining = advert.countdownSeconds;
        var root = transform;

        UIControls.CreateImage(root, "Fundo", Color.black.WithAlpha(0.9f)).rectTransform.Stretch();

        var picture = UIControls.CreateImage(root, "Criativo", Color.white);
        picture.sprite = Sprite.Create(creative);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(Margin, Margin, Margin, Margin + BarHeight + Gap);

        // A quiet label, so that the only gold on the bar is the way out.
        var badge = UIControls.CreateImage(root, "Selo", Color.white.WithAlpha(0.2f));
        RoundedSprite.Apply(badge);
        badge.raycastTarget = false;
        badge.rectTransform.PlaceAt(new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(112f, BarHeight));
        var badgeText = UIControls.CreateText(badge.transform, "Texto", "Anúncio", 16);
        badgeText.bold = true;
        badgeText.rectTransform.Stretch();

        // U+00D7: the interface's font carries it, as it does every Latin-1 sign.
        closeButton = UIControls.CreateButton(root, "Fechar", "Fechar \u00D7");
        RoundedSprite.Apply(closeButton.GetComponent<Image>()!);
        closeButton.GetComponentInChildren<Text>()!.bold = true;
        closeButton.rectTransform.PlaceAt(Vector2.One, new Vector2(-Margin, -Margin), new Vector2(CloseWidth, BarHeight));
        closeButton.onClick.AddListener(Close);

        _countdown = UIControls.CreateText(root, "Contagem", advert.CountdownText(SecondsLeft()), 20, TextAnchor.MiddleRight);
        _countdown.outline = true;
        _countdown.raycastTarget = false;
        ShowClose(advert.closableDuringCountdown);

        _soundWasHeld = AudioListener.pause;
        AudioListener.pause = true;
        Time.Hold();
        _holdsTime = true;
    }

    int SecondsLeft() => (int)MathF.Ceiling(_remaining);

    protected override void Update()
    {
        if (_ended) return;
        _remaining -= Time.unscaledDeltaTime;
        if (_remaining > 0f)
        {
            _countdown.text = _advert.CountdownText(SecondsLeft());
            return;
        }
        _ended = true;
        _countdown.text = _advert.endText;
        ShowClose(true);
        closeButton.GetComponent<Image>()!.color = UIControls.primaryColor;
        closeButton.GetComponentInChildren<Text>()!.color = UIControls.darkTextColor;
        _advert.Watched();
    }

    /// <summary>The countdown stands beside the close button, or in its place while there is none.</summary>
    void ShowClose(bool shown)
    {
        closeButton.gameObject.SetActive(shown);
        float right = shown ? Margin + CloseWidth + Gap : Margin;
        _countdown.rectTransform.PlaceAt(Vector2.One, new Vector2(-right, -Margin), new Vector2(360f, BarHeight));
    }

    void Close()
    {
        AudioListener.pause = _soundWasHeld;
        ReleaseTime();
        // Out of sight at once, so that whoever hears of the closing may show the next advert.
        gameObject.SetActive(false);
        Destroy(gameObject);
        _advert.Closed();
    }

    // A scene change that takes the screen away must not leave the game's time held.
    protected override void OnDestroy() => ReleaseTime();

    void ReleaseTime()
    {
        if (!_holdsTime) return;
        _holdsTime = false;
        Time.Release();
    }
}
