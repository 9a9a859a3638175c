namespace FugaMeme.Engine.UI;

/// <summary>A row of children from the left.</summary>
public sealed class HorizontalLayoutGroup : StackLayoutGroup
{
    protected override int axis => 0;
}
