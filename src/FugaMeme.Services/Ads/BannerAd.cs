using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Services.Ads;

/// <summary>
/// A banner drawn on a canvas of its own in the scene it was created in, above the game's interface and below the
/// full-screen adverts, 24 px in from the bottom edge (and from the right edge in the corner), where the
/// joystick and the action buttons never are.
/// </summary>
public sealed class BannerAd : Advert, IBannerAd
{
    public const int SortingOrder = 31000;
    const float Margin = 24f;

    readonly GameObject _root;
    readonly Image _picture;
    bool _visible = true, _destroyed;

    internal BannerAd(IAdServer server, string unitId, AdSize size, AdPosition position) : base(server, AdFormat.Banner, unitId)
    {
        this.size = size;
        this.position = position;
        var canvas = UIControls.CreateCanvas("Banner " + unitId, SortingOrder);
        _root = canvas.gameObject;
        _picture = UIControls.CreateImage(canvas.transform, "Criativo", Color.white);
        var (anchor, offset) = position == AdPosition.BottomRight
            ? (new Vector2(1f, 0f), new Vector2(-Margin, Margin))
            : (new Vector2(0.5f, 0f), new Vector2(0f, Margin));
        _picture.rectTransform.PlaceAt(anchor, offset, new Vector2(size.width, size.height));
        _root.SetActive(false);
    }

    public AdSize size { get; }
    public AdPosition position { get; }

    /// <summary>The banner's picture on screen (tests and layout checks).</summary>
    public Image picture => _picture;

    public override bool isLoaded => base.isLoaded && alive;

    bool alive => !_destroyed && !_root.IsDestroyed;

    private protected override bool canLoad => alive;

    private protected override void OnLoaded()
    {
        if (creative != null) _picture.sprite = Sprite.Create(creative);
        Refresh();
    }

    public void Show()
    {
        _visible = true;
        Refresh();
    }

    public void Hide()
    {
        _visible = false;
        Refresh();
    }

    public void Destroy()
    {
        if (!alive) return;
        _destroyed = true;
        creative = null;
        Component.Destroy(_root);
    }

    void Refresh()
    {
        if (alive) _root.SetActive(_visible && isLoaded);
    }
}
