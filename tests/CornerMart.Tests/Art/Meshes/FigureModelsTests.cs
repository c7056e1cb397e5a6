/*
 * Checks the jointed figures of the cashier and the customers: their parts, the order of the
 * joints, their height and their left and right sides. Height is measured on one mesh that
 * Assembled puts together from the parts at their rest joints.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Meshes;

public class FigureModelsTests
{
    /// <summary>
    /// 0 to 3 pick a customer look, and -1 stands for the cashier.
    /// </summary>
    public static TheoryData<int> Looks => new(0, 1, 2, 3, -1);

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_figure_at_rest_stands_on_the_floor_at_its_height_with_a_joint_for_every_part(int look)
    {
        var figure = look < 0 ? FigureModels.Cashier() : FigureModels.Customer(look);

        // GetValues lists the names in ascending order, so the sorted parts match only when each
        // name occurs exactly once.
        Assert.Equal(Enum.GetValues<FigurePartName>(), figure.Parts.Select(p => p.Name).Order());
        Assert.Null(figure.Part(FigurePartName.Torso).Parent);
        foreach (var (part, index) in figure.Parts.Select((p, i) => (p, i)))
        {
            MeshChecks.AssertFlatShadedAndWound(part.Mesh);
            if (part.Parent is { } parent)
            {
                // FindIndex gives -1 for a missing parent, which would pass; the comparison of all
                // names above has already ruled that out.
                Assert.True(figure.Parts.ToList().FindIndex(p => p.Name == parent) < index, $"{part.Name} comes before its parent");
            }
        }

        var (min, max) = Assembled(figure);
        Assert.Equal(0f, min.Y, 0.01f);
        // The top may differ from the stated height by 4%, so a figure of 1.75 may end between
        // 1.68 and 1.82.
        Assert.Equal(figure.Height, max.Y, figure.Height * 0.04f);
        Assert.True(figure.RestJoint(FigurePartName.UpperArmLeft).X < 0f && figure.RestJoint(FigurePartName.UpperLegLeft).X < 0f, "left is the figure's own left, -X");
        Assert.True(figure.RestJoint(FigurePartName.LowerLegRight).Y < figure.RestJoint(FigurePartName.UpperLegRight).Y);
    }

    [Fact]
    public void The_four_customers_differ_in_height_and_clothes()
    {
        var styles = FigureModels.CustomerStyles;

        Assert.Equal(4, styles.Count);
        Assert.Equal(4, styles.Select(s => s.Height).Distinct().Count());
        Assert.Equal(4, styles.Select(s => s.Top).Distinct().Count());
    }

    // The bounds of all parts placed at their rest joints.
    private static (Vector3 Min, Vector3 Max) Assembled(FigureModel figure)
    {
        var b = new MeshBuilder();
        foreach (var part in figure.Parts)
        {
            // No parent's offset is added, so RestJoint has to be measured from the figure's
            // origin, not from the parent joint.
            b.Append(part.Mesh, Placement.At(figure.RestJoint(part.Name)));
        }

        return b.Build("figure").bounds;
    }
}
