namespace FugaMeme.Engine.UI;

/// <summary>Called when the element stops being the selected object.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
