namespace Cogfield.Game.Templates;

/// <summary>Registers every template of the factory scene under the resource name the views load it by.</summary>
public static class SceneTemplates
{
    public static void RegisterAll()
    {
        EnvironmentTemplate.Register();
        FactoryTemplate_1.Register();
        FloorTemplate_1.Register();
        ProductTemplates.Register();
        FactoryTemplate_2.Register();
        FloorTemplate_2.Register();
        CropTemplates.Register();
        FarmPropTemplates.Register();
        FarmLabelTemplate.Register();
        PopupTemplate.Register();
        CloudTemplates.Register();
    }
}
