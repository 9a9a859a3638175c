namespace FugaMeme.Engine.UI;

/// <summary>A column of children from the top down (list contents).</summary>
public sealed class VerticalLayoutGroup : StackLayoutGroup
{
    protected override int axis => 1;
}
