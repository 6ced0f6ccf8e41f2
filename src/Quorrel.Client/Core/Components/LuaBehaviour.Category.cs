using System.Collections;
using System.Globalization;

namespace Quorrel.Client.Core.Components;

public partial class LuaBehaviour
{
    /// <summary>The declared fields whose values share one list: the field at a position has the value there.</summary>
    /// <param name="owner">Null, like <paramref name="values"/>, for one that only holds a parsed schema.</param>
    public sealed class Category(LuaBehaviour? owner, IList? values)
    {
        private const int Objects = 0;
        private const int Numbers = 1;
        private const int Texts = 2;
        private const int Nowhere = -1;

        private readonly List<string> names = [];
        private readonly List<Type> types = [];

        internal IEnumerable<FakeField> Fields => names.Zip(types, (name, type) => new FakeField(name, type, this));

        private LuaBehaviour Owner => owner ?? throw new InvalidOperationException("The category holds no values.");

        /// <summary>Which list holds the values of a type; -1 when none does.</summary>
        public static int GetCategoryIndex(Type type) => Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Single or TypeCode.Boolean when !type.IsEnum => Numbers,
            TypeCode.String => Texts,
            _ => type == typeof(LuaTable) || type.IsAssignableTo(typeof(EngineObject)) ? Objects : Nowhere,
        };

        /// <summary>What a list holds for a field that was never set.</summary>
        public static object? GetDefault(Type type) => GetCategoryIndex(type) == Numbers ? 0 : null;

        /// <summary>Declares a field, unless one of that name is declared.</summary>
        public void Add(string name, Type type)
        {
            if (!names.Contains(name))
            {
                names.Add(name);
                types.Add(type);
            }
        }

        public int IndexOf(string name) => names.IndexOf(name);

        /// <summary>The position of the field with both that name and that type, or -1.</summary>
        public int Has(string name, Type type)
        {
            int index = IndexOf(name);
            return index >= 0 && types[index] == type ? index : Nowhere;
        }

        public object? GetValue(string name)
        {
            int index = IndexOf(name);
            return Type.GetTypeCode(types.ElementAtOrDefault(index)) switch
            {
                TypeCode.Empty => null,
                TypeCode.Int32 => Owner.GetInt(index),
                TypeCode.Single => Owner.GetFloat(index),
                TypeCode.Boolean => Owner.GetBool(index),
                TypeCode.String => Owner.GetString(index),
                _ => Owner.GetObject(index),
            };
        }

        public void SetValue(string name, object? value)
        {
            int index = IndexOf(name);
            switch (Type.GetTypeCode(types.ElementAtOrDefault(index)))
            {
                case TypeCode.Int32:
                    Owner.SetInt(index, Convert.ToInt32(value, CultureInfo.InvariantCulture));
                    break;
                case TypeCode.Single:
                    Owner.SetFloat(index, Convert.ToSingle(value, CultureInfo.InvariantCulture));
                    break;
                case TypeCode.Boolean:
                    Owner.SetBool(index, value is true);
                    break;
                case TypeCode.String:
                    Owner.SetString(index, (string?)value);
                    break;
                case TypeCode.Object:
                    Owner.SetObject(index, (EngineObject?)value);
                    break;
            }
        }

        /// <summary>
        /// Takes over the fields of a changed schema. Those that remain keep their values, in the new order.
        /// </summary>
        public void Refresh(Category changed)
        {
            IList stored = values ?? new List<object?>();
            if (Fields.Skip(stored.Count + 1).Any(field => changed.Has(field.name, field.type) < 0))
            {
                Logger.LogError(" values is less than name/types, this would lead to miss match & object ref missing ");
            }

            FakeField[] fields = [.. changed.Fields];
            object?[] kept = Array.ConvertAll(fields, field =>
            {
                int index = Has(field.name, field.type);
                return index >= 0 && index < stored.Count ? stored[index] : GetDefault(field.type);
            });

            names.Clear();
            types.Clear();
            stored.Clear();
            foreach ((FakeField field, object? value) in fields.Zip(kept))
            {
                Add(field.name, field.type);
                stored.Add(value);
            }
        }
    }
}
