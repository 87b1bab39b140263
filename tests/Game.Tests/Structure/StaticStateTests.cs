using System.Reflection;
using System.Runtime.CompilerServices;
using Golazo.Engine.Scene;

namespace Golazo.Game.Tests.Structure;

public sealed class StaticStateTests
{
    [Theory]
    [InlineData(typeof(World))]
    [InlineData(typeof(GameManager))]
    public void No_assembly_of_the_engine_or_the_game_keeps_a_static_field_that_can_be_reassigned(Type inAssembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var writable = inAssembly.Assembly.GetTypes()
            .Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(statics).Select(f => (Type: t, Field: f)))
            .Where(x => !x.Field.IsLiteral && !x.Field.IsInitOnly)
            .Select(x => x.Type.FullName + "." + x.Field.Name)
            .ToList();
        Assert.True(writable.Count == 0, "writable static fields: " + string.Join(", ", writable));
    }

    [Theory]
    [InlineData(typeof(World))]
    [InlineData(typeof(GameManager))]
    public void No_static_array_is_handed_out_where_other_code_could_change_its_elements(Type inAssembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var types = inAssembly.Assembly.GetTypes().Where(t => !IsCompilerMade(t)).ToList();
        var shared = types
            .SelectMany(t => t.GetFields(statics).Where(f => f.FieldType.IsArray && !f.IsPrivate && !f.IsDefined(typeof(CompilerGeneratedAttribute), false))
                .Select(f => t.FullName + "." + f.Name))
            .Concat(types.SelectMany(t => t.GetProperties(statics).Where(p => p.PropertyType.IsArray && p.GetMethod is { IsPrivate: false })
                .Select(p => t.FullName + "." + p.Name)))
            .ToList();
        Assert.True(shared.Count == 0, "static arrays open to other code: " + string.Join(", ", shared));
    }

    // Lambda caches the compiler writes once; no code of ours can reach them.
    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            {
                return true;
            }
        }
        return false;
    }
}
