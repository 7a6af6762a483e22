namespace PillarPark.Effects;

/// <summary>How long a toast stays; the values are the platform's duration codes.</summary>
public enum ToastLength
{
    /// <summary>About two seconds.</summary>
    Short = 0,

    /// <summary>About three and a half seconds.</summary>
    Long = 1,
}
