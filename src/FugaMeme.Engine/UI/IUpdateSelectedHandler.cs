namespace FugaMeme.Engine.UI;

/// <summary>Called once per frame on the selected object, after pointer events and before Update (text fields type here).</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected();
}
