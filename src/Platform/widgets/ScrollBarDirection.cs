namespace PillarPark.Widgets;

/// <summary>Which way a scroll bar's value grows.</summary>
public enum ScrollBarDirection
{
    LeftToRight, RightToLeft, TopToBottom, BottomToTop,
}
