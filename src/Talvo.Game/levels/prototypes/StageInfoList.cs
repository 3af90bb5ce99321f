namespace Talvo.Game;

/// <summary>A resource that gives each stage a name plate and its star points.</summary>
public sealed class StageInfoList : IResource<StageInfoList>
{
    public List<StageInfo> stageInfoList = [];

    public static string[] Extensions => [".json"];

    public static StageInfoList Load(ResourceFile file) =>
        new() { stageInfoList = ValueReader.Read<List<StageInfo>>(file.ReadJson()) };

    public StageInfo GetStageInfoByStage(StagesManager.STAGE stage) => stageInfoList[(int)stage - 1];

    public Picture? GetStageNameSpriteByStage(StagesManager.STAGE stage) => GetStageInfoByStage(stage).stageNameSprite;

    public int GetNoOfStages() => stageInfoList.Count;
}

/// <summary>One entry of a <see cref="StageInfoList"/>.</summary>
public sealed class StageInfo
{
    public StagesManager.STAGE stage;
    public Picture? stageNameSprite;
    public int twoStarPts;
    public int threeStarPts;
}
