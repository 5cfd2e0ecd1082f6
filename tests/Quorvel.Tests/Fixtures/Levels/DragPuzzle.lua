-- A test level solved by dragging, on the "Yard" world: pull the key out of its box at Start, put it
-- into Slot (a drop on Miss is wrong and the player tries again), hold the lens over Centre until the
-- scan finds it, then put the lens away on Overlap.
local f = cmdFactory
tries = 0
scanning = false

local order = f:DragOrder("key", 0.2, "Slot", 1, 1):AddFalse("Miss", 1, 1)
local rounds = f:Repeat()
rounds:Add(f:Run(function() tries = tries + 1 end))
rounds:Add(order)
rounds:Add(f:If(order:isTrue()):Then(f:Run(rounds:Break())):Else(f:Run(order:UnComplete())))

local scan = f:Scan("lens", "Centre", 1, 1)
scan:OnSelect(f:Run(function() scanning = true end))

local root = f:Sequence()
root:Add(f:CreateActor("key", "Panel"))
root:Add(f:SetPosition("key", "Start", 0, 0, 0))
root:Add(f:AllowInput("key", true))
root:Add(f:AllowDrag("key", true, false, false))
root:Add(f:WaitDragOut("key", "Start", 1, 1, 0, 0))
root:Add(rounds)
root:Add(f:AllowDrag("key", false, false, false))
root:Add(f:CreateActor("lens", "Panel"))
root:Add(f:SetPosition("lens", "Start", 0, 0, 0))
root:Add(f:AllowInput("lens", true))
root:Add(f:AllowDrag("lens", true, false, false))
root:Add(scan)
root:Add(f:DragSnap("lens", 0.2):AddPoint("Overlap", 1, 1))
root:Add(f:CompleteLevel())
rootTask = root:Execute()
