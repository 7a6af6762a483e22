namespace PillarPark.Ads;

/// <summary>Texts that show a whole number, made once per number so that drawing a count allocates nothing per frame.</summary>
internal sealed class NumberTexts
{
    readonly string _prefix;
    readonly string _suffix;
    readonly Dictionary<int, string> _made = new();

    public NumberTexts(string prefix, string suffix)
    {
        _prefix = prefix;
        _suffix = suffix;
    }

    public string For(int n)
    {
        if (_made.TryGetValue(n, out var text)) return text;
        text = _prefix + n + _suffix;
        _made[n] = text;
        return text;
    }
}
