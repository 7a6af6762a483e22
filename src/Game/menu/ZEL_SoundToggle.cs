using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>The menu's sound switch: "SOUND" on or off, the listener's volume with it, and a click on every flip.</summary>
public sealed class ZEL_SoundToggle : Component
{
    public SceneObject? On_Sound;
    public SceneObject? Off_Sound;
    public AudioClip? CLP;

    ProgressStore Store => GameServices.For(Runtime).Store;

    protected override void Created()
    {
        if (!Store.Exists(ProgressKeys.SOUND)) Store.Save(ProgressKeys.SOUND, true);
        Apply();
    }

    public void ToggleSound()
    {
        Store.Save(ProgressKeys.SOUND, !Store.Load(ProgressKeys.SOUND, true));
        Apply();
        // Played at the new volume: switching sound off is silent.
        Runtime.Audio.PlayOneShot(CLP);
    }

    void Apply()
    {
        var on = Store.Load(ProgressKeys.SOUND, true);
        On_Sound?.SetActive(on);
        Off_Sound?.SetActive(!on);
        // On is the player's master volume, not always full.
        PlayerSettings.For(Runtime).ApplySound(on);
    }
}
