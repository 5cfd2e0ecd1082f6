-- Level 12: hold the magnifier over the little beetle hiding in the hedge.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel12"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("Magnifier", "L12_Magnifier"))
setup:Add(f:SetPosition("Magnifier", "Magnifier", 0, 0, 0))
setup:Add(f:AllowInput("Magnifier", true))
setup:Add(f:AllowDrag("Magnifier", true, false, false))
setup:Execute()

local task = f:Dialog("Task")
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_12")))
level:Add(f:StartPlaying())
level:Add(f:Scan("Magnifier", "Bug", 1, 1))
level:Add(f:AllowDrag("Magnifier", false, false, false))
level:Add(f:CreateActor("Beetle", "L12_Beetle"))
level:Add(f:SetPosition("Beetle", "Bug", 0, 0, 0))
level:Add(f:SetSortingOrder("Beetle", 5))
level:Add(f:Scale("Beetle", 0, 1, 0.4):SetOutBounce())
level:Add(f:RemoveActor("Task"))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
