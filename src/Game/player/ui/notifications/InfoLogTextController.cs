/*
 * Plays a short text as a hop, a stay and a fade, in one routine started by ShowText. IsBusy
 * covers only the hop: a text given then is dropped, while one given during the stay or the fade
 * stops the routine and starts anew.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Player.Ui.Notifications;

/// <summary>A line of text that hops up, settles, stays and fades; a text given while it hops is ignored.</summary>
public sealed class InfoLogTextController : Component
{
    public UiWidget? WidgetToFade { get; set; }

    public UiLabel? TextLabel { get; set; }

    public float TextShowTime { get; set; } = 3f;

    public bool IsBusy { get; private set; }

    public void ShowText(string text)
    {
        if (IsBusy) return;
        StopAllRoutines();
        if (TextLabel is not null) TextLabel.Text = text;
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        IsBusy = true;
        if (WidgetToFade is not null) WidgetToFade.Alpha = 1f;
        SetLabelY(0f);
        float t = 0f;
        // The height follows t: about 0.25 s up to 10 units, then the same time back down. The
        // last step can carry t below 0, so the label is set to 0 afterwards.
        while (t < 0.25f)
        {
            yield return null;
            t += GameTime.DeltaTime;
            SetLabelY(40f * t);
        }
        while (t > 0f)
        {
            yield return null;
            t -= GameTime.DeltaTime;
            SetLabelY(40f * t);
        }
        SetLabelY(0f);
        IsBusy = false;
        // The hop's 0.5 s and the 1 s fade make up the 1.5 taken off, so the default of 3 leaves a
        // 1.5 s stay and about 3 s in all.
        yield return new WaitForSeconds(TextShowTime - 1.5f);
        t = 1f;
        while (t > 0f)
        {
            yield return null;
            t -= GameTime.DeltaTime;
            if (WidgetToFade is not null) WidgetToFade.Alpha = Math.Max(0f, t);
        }
        if (WidgetToFade is not null) WidgetToFade.Alpha = 0f;
    }

    private void SetLabelY(float y)
    {
        if (TextLabel is not null) TextLabel.Transform.LocalPosition = new Vector3(0f, y, 0f);
    }
}
