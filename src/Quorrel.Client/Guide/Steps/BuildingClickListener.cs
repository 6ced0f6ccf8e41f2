namespace Guide;

/// <summary>Sits on the target of a building step, and finishes it on the scripts' message, once.</summary>
public sealed class BuildingClickListener : Component
{
    public void OnBuildingItemClick()
    {
        if (Enabled)
        {
            Utils.Log("BuildingClickListener Onclick, call nextStep func here.");
            this.FinishStep(SceneObject);
        }
    }
}
