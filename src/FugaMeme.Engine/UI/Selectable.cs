using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// A widget the pointer can work: it tracks hover, press and selection, and tints its <see cref="targetGraphic"/>
/// with the <see cref="colors"/> of its current state (the backend simply draws the graphic's final colour).
/// It does not answer while <see cref="interactable"/> is false or a <see cref="CanvasGroup"/> above forbids it.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>Every click a widget answers (buttons, toggles): the click sound listens here.</summary>
    public static event Action<Selectable>? Clicked;

    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>The graphic tinted by state; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic;
    public bool interactable = true;

    bool _pointerInside, _pointerDown, _selected;
    Color _fadeFrom = Color.white, _fadeTo = Color.white;
    float _fadeTime;

    public RectTransform rectTransform => gameObject.rectTransform;

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            if (_selected) return SelectionState.Selected;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Makes this the selected object (a text field takes the keyboard).</summary>
    public void Select() => gameObject.World.GetSystem<EventSystem>().SetSelectedGameObject(gameObject);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => Tint(true);

    protected override void OnDisable()
    {
        _pointerInside = _pointerDown = _selected = false;
        if (targetGraphic != null) targetGraphic.tintColor = colors.normalColor * colors.colorMultiplier;
    }

    protected override void LateUpdate() => Tint(false);

    void Tint(bool instant)
    {
        var target = colors[currentSelectionState] * colors.colorMultiplier;
        if (target != _fadeTo)
        {
            _fadeFrom = targetGraphic?.tintColor ?? Color.white;
            _fadeTo = target;
            _fadeTime = 0f;
        }
        if (targetGraphic == null) return;
        // An instant tint is where later fades start from, not a step the next frame fades in again.
        if (instant) _fadeFrom = _fadeTo;
        _fadeTime += Time.unscaledDeltaTime;
        targetGraphic.tintColor = instant || colors.fadeDuration <= 0f ? _fadeTo : Color.Lerp(_fadeFrom, _fadeTo, _fadeTime / colors.fadeDuration);
    }

    /// <summary>Tells the listeners of <see cref="Clicked"/> that this widget answered a click.</summary>
    protected void NotifyClicked()
    {
        try { Clicked?.Invoke(this); }
        catch (Exception e) { Debug.LogException(e); }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        if (IsInteractable()) Select();
        _pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) _pointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;
    public virtual void OnSelect() => _selected = true;
    public virtual void OnDeselect() => _selected = false;
}
