namespace Varnel.Tessalune.Config;

/// <summary>The languages in which the title is drawn.</summary>
public enum ELanguageVersion
{
    English,
    Japanese,
}
