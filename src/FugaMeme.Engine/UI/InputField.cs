using System.Globalization;
using System.Text;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Platform;

namespace FugaMeme.Engine.UI;

using Input = FugaMeme.Engine.Input.Input;

/// <summary>
/// A one-line text field. A click (or <see cref="Selectable.Select"/>) focuses it with the caret at the end; while
/// focused it takes the frame's typed text (accents and all), Backspace and Delete (a whole character even when it
/// is several code units), the arrows, Home and End, and Ctrl+V from the system clipboard; held editing keys repeat.
/// Return, Escape or selecting anything else ends the edit (<see cref="onEndEdit"/>). Everything that enters the
/// text, typed, pasted or set, is kept to what the font draws (<see cref="GlyphSet.Drawable"/>: no emoji, no
/// zero-width or direction marks), then passes <see cref="contentType"/> and <see cref="characterLimit"/> (counted
/// in UTF-16 units, as text lengths are). <see cref="textComponent"/> shows the text and the caret; <see cref="placeholder"/>
/// shows while the text is empty.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    const float RepeatDelay = 0.5f, RepeatInterval = 0.05f;

    string _text = "";
    int _caret;
    KeyCode _repeatKey;
    float _repeatAt;

    public Text? textComponent;
    public Graphic? placeholder;
    /// <summary>0 for no limit.</summary>
    public int characterLimit;
    public ContentType contentType = ContentType.Standard;
    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    public bool isFocused { get; private set; }

    public string text { get => _text; set => SetText(value, true); }
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public int caretPosition
    {
        get => _caret;
        set { _caret = Math.Clamp(value, 0, _text.Length); Show(); }
    }

    void SetText(string? value, bool notify)
    {
        var t = Accept(value ?? "", "", 0);
        if (t == _text) return;
        _text = t;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Changed(notify);
    }

    void Changed(bool notify)
    {
        Show();
        if (notify) onValueChanged.Invoke(_text);
    }

    void Show()
    {
        if (textComponent != null)
        {
            textComponent.text = _text;
            textComponent.caretIndex = isFocused ? _caret : -1;
        }
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }

    /// <summary>The part of <paramref name="incoming"/> that may go into <paramref name="into"/> at <paramref name="at"/>.</summary>
    string Accept(string incoming, string into, int at)
    {
        int room = characterLimit > 0 ? characterLimit - into.Length : int.MaxValue;
        if (room <= 0 || incoming.Length == 0) return "";
        bool beforeMinus = at < into.Length && into[at] == '-';
        var sb = new StringBuilder();
        // Only what the font draws: every character it keeps is a single UTF-16 unit.
        foreach (char c in GlyphSet.Drawable(incoming))
        {
            if (sb.Length >= room) break;
            bool ok = contentType switch
            {
                ContentType.IntegerNumber => !beforeMinus && (char.IsAsciiDigit(c) || (c == '-' && at + sb.Length == 0 && !into.Contains('-'))),
                ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
                _ => true,
            };
            if (ok) sb.Append(c);
        }
        return sb.ToString();
    }

    void Insert(string incoming)
    {
        var add = Accept(incoming, _text, _caret);
        if (add.Length == 0) return;
        _text = _text.Insert(_caret, add);
        _caret += add.Length;
        Changed(true);
    }

    void RemoveRange(int from, int to)
    {
        if (to <= from) return;
        _text = _text.Remove(from, to - from);
        _caret = from;
        Changed(true);
    }

    /// <summary>Start of the character (text element) that ends at <paramref name="index"/>.</summary>
    int Previous(int index)
    {
        int prev = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(_text))
        {
            if (start >= index) break;
            prev = start;
        }
        return prev;
    }

    /// <summary>End of the character (text element) that starts at <paramref name="index"/>.</summary>
    int Next(int index)
    {
        foreach (int start in StringInfo.ParseCombiningCharacters(_text))
            if (start > index) return start;
        return _text.Length;
    }

    public void ActivateInputField()
    {
        if (isFocused || !isActiveAndEnabled || !IsInteractable()) return;
        isFocused = true;
        _caret = _text.Length;
        Select();
        Show();
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        Show();
        onEndEdit.Invoke(_text);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        ActivateInputField();
    }

    public override void OnDeselect()
    {
        DeactivateInputField();
        base.OnDeselect();
    }

    /// <summary>A click on a field that ended its edit with Return (and so is still selected) edits it again.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) ActivateInputField();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Show();
    }

    public void OnUpdateSelected()
    {
        if (!isFocused) return;
        if (!IsInteractable() || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
            return;
        }
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        if (ctrl)
        {
            if (Fires(KeyCode.V)) Insert(Application.systemCopyBuffer);
        }
        else Insert(Input.inputString);
        if (Fires(KeyCode.Backspace)) RemoveRange(Previous(_caret), _caret);
        if (Fires(KeyCode.Delete)) RemoveRange(_caret, Next(_caret));
        if (Fires(KeyCode.LeftArrow)) caretPosition = Previous(_caret);
        if (Fires(KeyCode.RightArrow)) caretPosition = Next(_caret);
        if (Input.GetKeyDown(KeyCode.Home)) caretPosition = 0;
        if (Input.GetKeyDown(KeyCode.End)) caretPosition = _text.Length;
    }

    /// <summary>Pressed this frame, or held long enough to repeat.</summary>
    bool Fires(KeyCode key)
    {
        float now = Time.unscaledTime;
        if (Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }
        if (key != _repeatKey || !Input.GetKey(key) || now < _repeatAt) return false;
        _repeatAt = now + RepeatInterval;
        return true;
    }
}
