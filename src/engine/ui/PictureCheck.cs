namespace QuorVale.Runtime;

/// <summary>
/// Whether the pictures of something that is not drawn yet would all be there if it were: the frames of a window answer it, each
/// painting what is held or covered without drawing it (<see cref="UiDrawList"/>).
/// </summary>
internal sealed class PictureCheck
{
    private int _since;
    private int _notedInPainting = -1;
    private bool _wasWhole;

    public bool IsOn { get; private set; }

    /// <summary>
    /// True once the last painting of a frame after it was switched on found every picture made, or did not reach it. True too when
    /// the last frame was not drawn, as without a window or while it is minimised: nobody sees it then, and the first frame that draws
    /// it waits for its new pictures.
    /// </summary>
    public bool IsReady
    {
        get
        {
            var last = UiDrawList.Paintings;
            return !IsOn || UiDrawList.LastBuiltFrame < Clock.FrameCount - 1 || (last > _since && (_notedInPainting != last || _wasWhole));
        }
    }

    public void Switch(bool on)
    {
        if (on && !IsOn)
        {
            _since = UiDrawList.Paintings;
        }

        IsOn = on;
    }

    /// <summary>Called for each graphic painted for it; only the frame's last painting counts.</summary>
    public void Note(bool whole)
    {
        if (_notedInPainting != UiDrawList.Paintings)
        {
            (_notedInPainting, _wasWhole) = (UiDrawList.Paintings, whole);
            return;
        }

        _wasWhole &= whole;
    }
}
