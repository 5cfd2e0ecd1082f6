-- Level 17: drag the bone to the dog, not to the cat.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel17"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("Bone", "L17_Bone"))
setup:Add(f:SetPosition("Bone", "Bone", 0, 0, 0))
setup:Add(f:AllowInput("Bone", true))
setup:Add(f:AllowDrag("Bone", true, false, false))
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_17")))
level:Add(f:StartPlaying())
level:Add(f:DragSnap("Bone", 0.25):AddPoint("Dog", 2.4, 2.4, "Cat"))
level:Add(f:AllowDrag("Bone", false, false, false))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
