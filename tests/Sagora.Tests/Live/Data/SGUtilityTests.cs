/*
 * Checks the SetField overloads, those that take the field by reference and those that work
 * through a getter and a setter. The callbacks add to one shared list, so a single comparison
 * covers which of them ran, with what values and in what order.
 */
using Sagora.Live.Data;

namespace Sagora.Tests.Live.Data;

public sealed class SGUtilityTests
{
    private readonly List<string> _calls = [];
    private int _field = 1;

    [Fact]
    public void A_new_value_calls_the_old_value_callback_stores_then_calls_the_new_value_callback()
    {
        // The callbacks also record the field itself: the old-value one still sees 1 and the
        // new-value one already sees 2, which places the store between them.
        SGUtility.SetField(ref _field, 2, old => _calls.Add($"old {old}, field {_field}"), value => _calls.Add($"new {value}, field {_field}"));
        SGUtility.SetField(ref _field, 3, value => _calls.Add($"new {value}"));
        SGUtility.SetField(ref _field, 4, () => _calls.Add("changed"));
        // The setter stores ten times what it is given, so 5 becomes 50. The callback must report
        // 50, the value read back through the getter, and not the 5 passed in.
        SGUtility.SetField(
            v => _field = v * 10,
            () => _field,
            5,
            old => _calls.Add($"old {old}"),
            value => _calls.Add($"new {value}"));
        SGUtility.SetField(v => _field = v, () => _field, 6, value => _calls.Add($"new {value}"));

        Assert.Equal(["old 1, field 1", "new 2, field 2", "new 3", "changed", "old 4", "new 50", "new 6"], _calls);
        Assert.Equal(6, _field);
    }

    [Fact]
    public void An_equal_value_changes_nothing_and_calls_nothing()
    {
        SGUtility.SetField(ref _field, 1, _ => _calls.Add("old"), _ => _calls.Add("new"));
        SGUtility.SetField(ref _field, 1, () => _calls.Add("changed"));
        // Even the setter must not run for an equal value, so it records a call as well.
        SGUtility.SetField(_ => _calls.Add("set"), () => _field, 1, _ => _calls.Add("old"), _ => _calls.Add("new"));

        // timestamps compare by their ticks, whatever their zone kind
        var local = new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local);
        var time = local;
        // Only the kind differs here, so nothing is assigned and the variable keeps its local
        // kind.
        SGUtility.SetField(ref time, DateTime.SpecifyKind(local, DateTimeKind.Utc), () => _calls.Add("time"));

        Assert.Empty(_calls);
        Assert.Equal(DateTimeKind.Local, time.Kind);
    }
}
