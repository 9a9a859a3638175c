using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.UI;

/// <summary>Sizes its element to what the layout group on the same object needs (a list's content grows with its
/// rows). Works on axes where the element's anchors meet (it sets the size delta).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit;
    public FitMode verticalFit;
}
