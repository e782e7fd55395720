/*
 * Checks how an entity save model and its component save models pass through JSON, and how the
 * component factory turns type names into classes. Most tests parse a literal, read it with
 * FromJson and compare either the typed result or the text printed again. The base class registers
 * CounterSaveModel before each test, while "DoorSaveModel" has no registered class, so its body is
 * kept opaque. The factory is process-wide, so a test that resets it must register the counter
 * again before looking it up.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Tests.Entities;

public sealed class EntitySaveModelTests : EntityTest
{
    [Fact]
    public void NewModel_IsWrittenWithoutIds_AndReadsBackAsMinusOne()
    {
        var model = new EntitySaveModel("crate");

        string printed = JsonPrinter.Print(model.ToJson());
        var read = EntitySaveModel.FromJson(JsonNode.Parse(printed));

        Assert.Equal("""{"template_name":"crate","position":[0,0,0],"rotation":[0,0,0],"save_model_components":[]}""", printed);
        Assert.Equal((-1, -1), (read.InstanceId, read.ParentId));
        // IsNew does not follow from missing ids alone: the read model has both ids at -1 and
        // still is not new.
        Assert.True(model.IsNew);
        Assert.False(read.IsNew);
    }

    [Fact]
    public void AModelReadBeforeItsClassRegistered_IsReadIntoThatClassOnFirstLookup()
    {
        // Drops the registration made by the base constructor, so FromJson meets a name without a
        // class. The registration has to stay below the read, or the late lookup would not be
        // exercised.
        SaveModelComponentFactory.ResetForTests();
        var read = EntitySaveModel.FromJson(JsonNode.Parse("""{"save_model_components":[{"type":"TestCounterSaveModel","body":{"value":5}}]}"""));
        SaveModelComponentFactory.RegisterTestModel(CounterSaveModel.TypeName, static () => new CounterSaveModel());

        var counter = read.GetComponentSaveModel<CounterSaveModel>();

        Assert.Equal(5, counter?.Value);
        // The lookup puts the typed model in place of the kept element, so the list still has one
        // entry and it is the returned instance.
        Assert.Same(counter, Assert.Single(read.ComponentSaveModels));
    }

    [Fact]
    public void MissingFields_TakeTheirDefaults()
    {
        var read = EntitySaveModel.FromJson(JsonNode.Parse("{}"));

        Assert.Equal(EntitySaveModel.DefaultTemplateName, read.TemplateName);
        Assert.Empty(read.ComponentSaveModels);
    }

    [Fact]
    public void TwoElementsOfOneType_KeepTheLaterInTheFirstPlace()
    {
        var read = EntitySaveModel.FromJson(JsonNode.Parse("""
            {"save_model_components":[
              {"type":"TestCounterSaveModel","body":{"value":1}},
              {"type":"DoorSaveModel","body":{"open":true}},
              {"type":"TestCounterSaveModel","body":{"value":2}}]}
            """));

        // Three elements give two entries: the counter with value 2 takes index 0 from the counter
        // with value 1, and the door model stays at index 1.
        Assert.Equal(2, read.ComponentSaveModels.Count);
        Assert.Equal(2, Assert.IsType<CounterSaveModel>(read.ComponentSaveModels[0]).Value);
        Assert.Same(read.ComponentSaveModels[0], read.GetComponentSaveModel<CounterSaveModel>());
    }

    /// <summary>
    /// Two rows name types without a registered class and the third names a registered one. The
    /// comparison is on exact text, so key order, nested nulls and numbers such as 2.5 must survive
    /// either way.
    /// </summary>
    [Theory]
    [InlineData("DoorSaveModel", """{"open":true,"code":"1234","hinges":[1,2.5,{"a":null}]}""")]
    [InlineData("SomeModelOfANewerBuild", """{"x":1}""")]
    [InlineData("TestCounterSaveModel", """{"value":5}""")]
    public void ComponentModels_ComeBackUnchanged_WhetherOrNotThisBuildKnowsTheirClass(string type, string body)
    {
        // Has an instance_id but no parent_id, so the printed text must keep the first and still
        // leave out the second.
        string text = $$"""{"template_name":"door","instance_id":4,"position":[1,2,3],"rotation":[0,90,0],"save_model_components":[{"type":"{{type}}","body":{{body}}}]}""";

        string printed = JsonPrinter.Print(EntitySaveModel.FromJson(JsonNode.Parse(text)).ToJson());

        Assert.Equal(text, printed);
    }

    [Fact]
    public void AModelKeptOpaque_GivesWayToItsRealClass()
    {
        var model = EntitySaveModel.FromJson(JsonNode.Parse("""{"save_model_components":[{"type":"DoorSaveModel","body":{"old":1}}]}"""));

        // EmptySaveModel reports the name "DoorSaveModel", so it replaces the opaque entry of that
        // name instead of joining it, and the old body is gone.
        model.SetComponentSaveModel(new EmptySaveModel());

        Assert.IsType<EmptySaveModel>(Assert.Single(model.ComponentSaveModels));
    }

    [Fact]
    public void AClassWithoutKeys_IsStillWrittenWithAnEmptyBody()
    {
        var model = new EntitySaveModel("lamp");
        model.SetComponentSaveModel(new EmptySaveModel());

        Assert.Contains("""{"type":"DoorSaveModel","body":{}}""", JsonPrinter.Print(model.ToJson()));
    }

    /// <summary>
    /// An array that is present but short throws, unlike one that is absent: "{}" reads without
    /// failure. The exception type is left open.
    /// </summary>
    [Theory]
    [InlineData("""{"position":[1]}""")]
    [InlineData("""{"rotation":[1,2]}""")]
    public void AShortPose_FailsTheWholeModel(string text)
    {
        Assert.ThrowsAny<Exception>(() => EntitySaveModel.FromJson(JsonNode.Parse(text)));
    }

    [Fact]
    public void Factory_MakesRegisteredClasses_AndTellsOnceOfANameWithoutClass()
    {
        Assert.IsType<CounterSaveModel>(SaveModelComponentFactory.Create(CounterSaveModel.TypeName));
        Assert.Null(SaveModelComponentFactory.Create("DoorSaveModel"));
        // The repeated call returns null again but must not add a second log message.
        Assert.Null(SaveModelComponentFactory.Create("DoorSaveModel"));

        Assert.Single(Log.Messages, m => m.Text == SaveModelComponentFactory.NotAvailableMessage + "DoorSaveModel");
        // Both counts have to change when a name joins the table; the distinct count catches a
        // name entered twice.
        Assert.Equal(68, SaveModelComponentFactory.TypeNames.Count);
        Assert.Equal(68, SaveModelComponentFactory.TypeNames.Distinct().Count());
    }

    [Fact]
    public void Factory_RefusesNamesOutsideItsTable_AndClassesThatReportAnotherName()
    {
        // The class's own name is not a type name in the table. The next call uses a known name,
        // but one that differs from what CounterSaveModel reports.
        Assert.Throws<ArgumentException>(() => SaveModelComponentFactory.Register<CounterSaveModel>("CounterSaveModel"));
        Assert.Throws<ArgumentException>(() => SaveModelComponentFactory.Register<CounterSaveModel>("DoorSaveModel"));
    }

    [Fact]
    public void IdentifiedModel_ReadsAndWritesItsIdBesideItsKeys()
    {
        var model = new IdentifiedTestModel();
        model.Read(JsonNode.Parse("""{"Id":"gate-7","value":3}"""));

        Assert.Equal("gate-7", model.Id);
        // Id came first in the input and is written last, after the keys from WriteBody.
        Assert.Equal("""{"value":3,"Id":"gate-7"}""", JsonPrinter.Print(model.Write()));
    }

    /// <summary>
    /// Overrides nothing but the type name, so the empty body comes from the base class.
    /// </summary>
    private sealed class EmptySaveModel : EntityComponentSaveModel
    {
        public override string GetTypeName() => "DoorSaveModel";
    }

    private sealed class IdentifiedTestModel : IdentifiedComponentSaveModel
    {
        private int value;

        public override string GetTypeName() => "DoorTerminalSaveModel";

        /// <summary>
        /// Handles value alone; the base class reads Id. A missing value becomes 0.
        /// </summary>
        protected override void ReadBody(JsonNode body) => value = body.GetInt("value", 0);

        protected override JsonNode WriteBody()
        {
            var body = JsonNode.NewObject();
            body.Add("value", value);
            return body;
        }
    }
}
