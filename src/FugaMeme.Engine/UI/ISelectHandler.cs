namespace FugaMeme.Engine.UI;

/// <summary>Called when the element becomes the event system's selected object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
