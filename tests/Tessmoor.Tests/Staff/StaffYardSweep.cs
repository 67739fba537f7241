/*
 * Examines the level as it loads at level 1, without playing it. Departments, hire points, worker
 * templates, raid points and guard posts are each compared with what the staff code looks up by
 * index, layer, tag or component. A failure here points to the level data and not to the rules,
 * which helps when other staff tests break at the same time. Workers are spawned straight from
 * their templates, so nobody has to be hired.
 */
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Navigation;

namespace Tessmoor.Tests.Staff;

/// <summary>What the staff rules take for granted of the level.</summary>
public sealed class StaffYardSweep
{
    [Fact]
    public void EveryDepartmentHasItsKindItsWorkplacesAndOneHidingHirePointForEach()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtLevel(1).Write);
        var departments = EmployeeManager.Instance.departments;
        // Hidden points have to be asked for, as the points all start out hidden in this save.
        var points = World.FindAll<EmployeeRV>(includeHidden: true);
        Assert.DoesNotContain(points, point => point.Owner.IsShown);

        foreach (var (index, department) in departments.Index())
        {
            // A department's place in the list must equal the number of its employee type, because
            // the type is cast to an index when a department is looked up.
            Assert.Equal((EmployeeType)index, department.deptEmployeeType);
            Assert.Equal(Employeestate.MovingToWorkPlace, department.defaultState);
            var kind = Assert.Single(department.avlEmployees);
            Assert.Equal((0, department.deptEmployeeType), (kind.employeeId, kind.employeeType));
            Assert.Single(kind.hiringCosts);
            Assert.Equal(2, department.departmentsWorkPlaces.Count);

            var ofDepartment = points.FindAll(point => point.deptIndex == index);
            // Store restockers have workplaces but no hire points, so the checks on points are
            // skipped for them.
            if (department.deptEmployeeType == EmployeeType.StoreRestocker)
            {
                Assert.Empty(ofDepartment);
                Assert.Equal(("Cashier", "Cashier"), (department.deptName, kind.employeeTag));
                continue;
            }
            // One point for each workplace, found in ascending order. Swapping them in the level
            // would fail here even if both existed.
            Assert.Equal([0, 1], ofDepartment.Select(point => point.workPlaceIndex));
            Assert.All(
                ofDepartment,
                point =>
                {
                    Assert.Equal(department.deptEmployeeType, point.deptEmployeeType);
                    Assert.Same(kind, point.employeeData);
                    Assert.True(
                        Layers.HoverMask.Contains(point.Owner.Layer) && point.Owner.Get<Collider>() is not null
                    );
                }
            );
        }
    }

    [Fact]
    public void EveryWorkerCanBeSeenCountedAndWalkedAndCarriesWithSteadyHands()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtLevel(1).Write);
        foreach (var department in EmployeeManager.Instance.departments)
        {
            var worker = department.avlEmployees[0].workerTemplate.Spawn();
            var employee = worker.Require<Employee>();
            var agent = worker.Require<Agent>();
            Assert.Equal(Tags.Employee, worker.Tag);
            Assert.NotNull(worker.Get<Collider>());
            Assert.NotNull(worker.GetInChildren<Animator>(includeHidden: true));
            // The time text sits directly under the canvas, so hiding the canvas hides the text
            // too.
            Assert.Same(employee.timerCanvas, employee.remaningutyTimeText.Owner.Parent);
            Assert.NotEqual("", employee.employeeName);
            // Guards may stop almost half a unit short of their target. The others must come
            // closer than 0.2.
            if (employee is GuardController)
                Assert.InRange(agent.StoppingDistance, 0.01f, 0.49f);
            else
                Assert.InRange(agent.StoppingDistance, 0, 0.19f);
            if (employee is CarryingWorker carrier)
            {
                var scale = carrier.handHoldPoint.WorldScale;
                // Compares X with Y and X with Z. An uneven scale on the hand would distort
                // whatever is attached to it.
                Assert.Equal((scale.X, scale.X), (scale.Y, scale.Z));
            }
            if (employee is Cashier cashier)
                Assert.Equal(ObjectRelavance.SuperStore, cashier.releatedBusiness);
            worker.Destroy();
        }
    }

    [Fact]
    public void RaidsHaveWhereToComeRobRoamAndLeaveAndEveryGuardARoute()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtLevel(1).Write);
        var raids = TheifManager.instance;
        Assert.NotEmpty(raids.ThiefSpawnPoints);
        Assert.NotEmpty(raids.exitPoints);
        Assert.NotEmpty(raids.freeRoomPoints);
        Assert.True(raids.RobPoints.Length >= 2);
        Assert.Equal(5, raids.theftPercentagePerTheif);
        Assert.All(raids.avlTheifs, thief => Assert.Equal(2, thief.Sample.Require<Theifcontroller>().speed));

        var guards = SecurityGuardManager.instance;
        // Guard posts and hire points are matched one to one, and every post needs at least one
        // patrol point to walk to.
        Assert.Equal(guards.hirePoints.Count, guards.securityGuards.Count);
        Assert.All(guards.securityGuards, post => Assert.NotEmpty(post.guardPetrolPointsParent.Children));
    }
}
