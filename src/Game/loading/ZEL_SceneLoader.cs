using System.Collections;
using System.Globalization;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>A plain loader with a bar and a percentage, for controls that load a scene given by its build index.</summary>
public sealed class ZEL_SceneLoader : Component
{
    public Text? LoadingScenePersentageText;
    public Image? LoadingImage;

    /// <summary>Bound to controls; loads the scene with build index <paramref name="i"/> at normal speed.</summary>
    public void LoadScene(int i)
    {
        Runtime.Clock.TimeScale = 1;
        SetText(LoadingProgressText.Opening);
        StartRoutine(Load(i));
    }

    IEnumerator Load(int i)
    {
        yield return Wait.Seconds(0.5f);
        yield return null;
        var load = Runtime.Scenes.LoadAsync(i);
        load.AllowActivation = false;
        Runtime.Log.Write("Pro :" + load.Progress.ToString(CultureInfo.InvariantCulture));
        while (!load.IsDone)
        {
            SetText(LoadingProgressText.For(load.Progress));
            if (LoadingImage != null) LoadingImage.FillAmount = load.Progress;
            if (load.Progress >= 0.9f)
            {
                if (LoadingImage != null) LoadingImage.FillAmount = 1;
                SetText(LoadingProgressText.For(1));
                load.AllowActivation = true;
            }
            yield return null;
        }
    }

    void SetText(string text)
    {
        if (LoadingScenePersentageText != null) LoadingScenePersentageText.Content = text;
    }
}
