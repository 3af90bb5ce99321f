using System.Globalization;
using System.Reflection;

namespace Talvo.Game;

/// <summary>Answers about the loaded scenes, the screen and the input device, and small helpers for text and lists.</summary>
public static partial class GeneralTools
{
    private const string SecretChapterPrefix = "0-";

    private static readonly string[] s_romanNumerals =
        ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII", "XIII"];

    /// <summary>Whether a scene is one of those that level scenes are added to.</summary>
    public static bool IsBaseScene(string name) =>
        name is GeneralString.LevelCreatorScene or GeneralString.DefaultLevelAdditive or GeneralString.LoadingScene;

    /// <summary>The first loaded scene that is no base scene, or null.</summary>
    public static Scene? GetLoadedLevelScene() => FirstLoaded(isBase: false);

    public static string GetLoadedLevelName() => GetLoadedLevelScene()?.Name ?? "";

    public static string GetBaseLevelName() => FirstLoaded(isBase: true)?.Name ?? "";

    /// <summary>The first root object of that name, active or not.</summary>
    public static SceneObject? FindFromAllScenes(string name) =>
        Scenes.Loaded.SelectMany(scene => scene.Roots).FirstOrDefault(root => root.Name == name);

    /// <summary>Whether the loaded level is one of "0-1", "0-2" and so on. The number is -1 in any other chapter.</summary>
    public static bool IsInSecretLevel(out int secretLevelId)
    {
        var name = GetLoadedLevelName();
        secretLevelId = name.StartsWith(SecretChapterPrefix, StringComparison.Ordinal) ? ParseIntOrZero(name.Split('-')[1]) : -1;
        return secretLevelId > 0;
    }

    public static int GetNormalLevelCount()
    {
        var count = ConfigTools.GetLevelList().GetLevelCount(includeSecrets: false);
        Log.Info($"normal level count:{count}");
        return count;
    }

    /// <summary>The numeral for 1 to 13, and "" for any other number.</summary>
    public static string GetRomanNumerals(int number) => s_romanNumerals.ElementAtOrDefault(number - 1) ?? "";

    public static bool IsInt(string? str) => int.TryParse(str, CultureInfo.InvariantCulture, out _);

    public static int ParseIntOrZero(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The text without its digits.</summary>
    public static string RemoveInt(string str) => string.Concat(str.Where(character => !char.IsDigit(character)));

    /// <summary>The member with exactly that name.</summary>
    public static T ToEnum<T>(string? strEnumValue, T defaultValue) where T : struct, Enum =>
        strEnumValue is not null && Enum.IsDefined(typeof(T), strEnumValue) ? Enum.Parse<T>(strEnumValue) : defaultValue;

    /// <summary>The value for a name, a list of names or a number.</summary>
    public static T TryParseEnum<T>(T defaultValue, string? str, bool ignoreCase) where T : struct, Enum =>
        Enum.TryParse(str, ignoreCase, out T value) ? value : defaultValue;

    /// <summary>Every component of an active object that implements T.</summary>
    public static void GetInterfaces<T>(out List<T> resultList) where T : class => resultList = Search.All<T>();

    /// <summary>Copies what the components' own class declares, but nothing inherited. Null when their classes differ.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var type = comp.GetType();
        if (type != other.GetType())
        {
            return null;
        }

        foreach (var property in type.GetProperties(Own).Where(property => property.CanWrite))
        {
            CopyProperty(property, other, comp);
        }

        foreach (var field in type.GetFields(Own))
        {
            field.SetValue(comp, field.GetValue(other));
        }

        return (T)comp;
    }

    /// <summary>Gives an object a copy of another object's component.</summary>
    public static T? AddComponent<T>(this SceneObject go, T toAdd) where T : Component, new() => go.Add<T>().GetCopyOf(toAdd);

    public static void Shuffle<T>(IList<T> array)
    {
        for (var i = 0; i < array.Count; i++)
        {
            var j = Chance.Range(i, array.Count);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    /// <summary>Where an easing curve stands at a time from 0 to 1. Without a chosen curve that is the time itself.</summary>
    public static float CalcEase(Ease easeType, float value) => easeType == Ease.Default ? value : Easing.Apply(easeType, value);

    // Some callers ask every frame, hence no query.
    private static Scene? FirstLoaded(bool isBase)
    {
        for (var i = 0; i < Scenes.Loaded.Count; i++)
        {
            if (IsBaseScene(Scenes.Loaded[i].Name) == isBase)
            {
                return Scenes.Loaded[i];
            }
        }

        return null;
    }

    private static void CopyProperty(PropertyInfo property, Component from, Component to)
    {
        try
        {
            property.SetValue(to, property.GetValue(from));
        }
        catch (Exception failure) when (failure is TargetInvocationException or ArgumentException)
        {
            Log.Error("[GeneralTools] GetCopyOf error!");
            Log.Error(failure.GetBaseException().Message);
        }
    }
}
